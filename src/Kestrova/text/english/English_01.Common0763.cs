namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 763 to 1199.</summary>
    private static void CommonLg0763(string[] lg)
    {
    }
}
