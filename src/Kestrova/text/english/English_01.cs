namespace Kestrova.Text;

/// <summary>The English text tables; each routine hands a newly built table back through its output array.</summary>
public partial class English_01
{
    /// <summary>The text for an id outside a table.</summary>
#pragma warning disable CS0414 // kept with the class; no lookup reads it yet
    private static readonly string unkonwstr;
#pragma warning restore CS0414

    /// <summary>Month abbreviations by month number; 0 holds one blank.</summary>
    private static readonly string[] monthStr;

    static English_01()
    {
        unkonwstr = "???";
        monthStr = BuildMonthStr();
    }

    public English_01()
    {
    }
}
