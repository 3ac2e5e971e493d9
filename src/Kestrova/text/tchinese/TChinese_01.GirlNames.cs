namespace Kestrova.Text;

public partial class TChinese_01
{
    /// <summary>Girls' given names, id = index: read in descending order up to 175, then unsorted.</summary>
    public static void InitPeoName_GirlName(out string[] xxoutLg)
    {
        var lg = new string[801];
        GirlNames0000(lg);
        GirlNames0400(lg);
        xxoutLg = lg;
    }
}
