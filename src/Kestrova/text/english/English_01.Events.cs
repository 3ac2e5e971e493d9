namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>The event texts of the life story, id = index: prompts, options, outcomes, replies and notices.</summary>
    public static void InitEventLg(out string[] xxoutLg)
    {
        var lg = new string[257];
        EventLg000(lg);
        EventLg128(lg);
        xxoutLg = lg;
    }
}
