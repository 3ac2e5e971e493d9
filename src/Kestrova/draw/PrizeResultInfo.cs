namespace Kestrova.Draw;

/// <summary>The outcome of one drawn ticket.</summary>
public struct PrizeResultInfo
{
    public string prizelvlname;
    public string prizename;
    public bool isNull;

    /// <summary>The prize's quantity as a percentage of all tickets; 0 for no win.</summary>
    public float rate;

    public static PrizeResultInfo NoWin() => new() { prizelvlname = "", prizename = "", isNull = true, rate = 0 };
}
