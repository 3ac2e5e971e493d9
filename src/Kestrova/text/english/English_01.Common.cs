/*
 * Allocates the 1581-slot common text array and has three fillers write into it by index.
 */
namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>The common texts, id = index.</summary>
    public static void InitCommonLg(out string[] xxcommonLg)
    {
        var lg = new string[1581];
        CommonLg0000(lg);
        CommonLg0763(lg);
        CommonLg1200(lg);
        xxcommonLg = lg;
    }
}
