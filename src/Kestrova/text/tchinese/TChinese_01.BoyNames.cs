namespace Kestrova.Text;

public partial class TChinese_01
{
    /// <summary>Boys' given names, id = index: unsorted, two descending runs, then grouped by first character.</summary>
    public static void InitPeoName_BoyName(out string[] xxoutLg)
    {
        var lg = new string[881];
        BoyNames0000(lg);
        BoyNames0333(lg);
        xxoutLg = lg;
    }
}
