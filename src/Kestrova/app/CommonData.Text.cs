using System.Text;

namespace Kestrova.App;

public static partial class CommonData
{
    private const int AttrMax = 255;

    /// <summary>Upper limit of a person's attribute.</summary>
    public static int PeoAttrMax() => AttrMax;

    /// <summary>Upper limit of a pet's attribute.</summary>
    public static int PetsAttrMax() => AttrMax;

    public static bool IsHaveSameValue(List<int> targetlist, int newkey) => targetlist.Contains(newkey);

    /// <summary>The text with a "," before every third character from the right; a leading "-" stays in front.</summary>
    public static string SplitStr(string targetstr)
    {
        if (targetstr.Length < 4) return targetstr;
        bool negative = targetstr.StartsWith('-');
        string body = negative ? targetstr[1..] : targetstr;

        var reversed = new StringBuilder(body.Length + body.Length / 3);
        for (int walk = 0; walk < body.Length; walk++)
        {
            if (walk > 0 && walk % 3 == 0) reversed.Append(',');
            reversed.Append(body[body.Length - 1 - walk]);
        }

        char[] chars = reversed.ToString().ToCharArray();
        Array.Reverse(chars);
        return (negative ? "-" : "") + new string(chars);
    }

    /// <summary>The program's short name.</summary>
    public static string GetAppName() => "vindral";
}
