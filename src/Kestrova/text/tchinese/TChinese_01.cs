namespace Kestrova.Text;

/// <summary>The Traditional Chinese text tables; each routine hands a newly built table back through its output array.</summary>
public partial class TChinese_01
{
    public TChinese_01()
    {
    }

    /// <summary>The common texts, id = index.</summary>
    public static void InitCommonLg(out string[] xxoutLg)
    {
        var lg = new string[1581];
        CommonLg0000(lg);
        CommonLg0763(lg);
        CommonLg1200(lg);
        xxoutLg = lg;
    }
}
