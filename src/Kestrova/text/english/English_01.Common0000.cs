namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 0 to 762.</summary>
    private static void CommonLg0000(string[] lg)
    {
    }
}
