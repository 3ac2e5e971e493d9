namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 1200 to 1580.</summary>
    private static void CommonLg1200(string[] lg)
    {
    }
}
