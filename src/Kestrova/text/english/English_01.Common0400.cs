namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 400 to 762.</summary>
    private static void CommonLg0400(string[] lg)
    {
    }
}
