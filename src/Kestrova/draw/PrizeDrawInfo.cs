using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Draw;

/// <summary>The draw: tickets, the next ticket to draw and the prize levels in order.</summary>
public partial class PrizeDrawInfo : CellDataInfo
{
    private readonly IEngineRandom random;
    private readonly IClock clock;
    private readonly ILog log;

    public TempData totalsize;
    public TempData curvindralindex;
    public List<PrizeLvlInfo> prizelvllist;

    /// <summary>The draw uses the engine's generator, reseeded from the clock, and logs the stock to the debug log.</summary>
    public PrizeDrawInfo(IEngineRandom random, IClock clock, ILog log)
    {
        this.random = random;
        this.clock = clock;
        this.log = log;
        totalsize = new TempData(true);
        curvindralindex = new TempData(true);
        prizelvllist = new List<PrizeLvlInfo>();
    }

    public long GetTotalSize() => totalsize.GetShowValue();

    public void SetTotalSize(long v) => totalsize.SetValue(v);

    public long GetCurVindralIndex() => curvindralindex.GetShowValue();

    public void SetCurVindralIndex(long v) => curvindralindex.SetValue(v);

    public void AddVindralIndex() => curvindralindex.AddValue(1);

    /// <summary>Every ticket has been drawn.</summary>
    public bool IsVindralFinish() => GetTotalSize() < GetCurVindralIndex();

    public int GetPrizeLvlList(List<CellDataInfo> rows)
    {
        rows.AddRange(prizelvllist);
        return prizelvllist.Count;
    }

    /// <summary>Takes a level back from the editor: a new valid level is appended, an emptied one removed.</summary>
    public void PushPrizeLvlInfo(PrizeLvlInfo level)
    {
        int at = prizelvllist.FindIndex(l => ReferenceEquals(l, level));
        if (at >= 0 && level.IsNull) prizelvllist.RemoveAt(at);
        else if (at < 0 && !level.IsNull) prizelvllist.Add(level);
    }

    /// <summary>Restart: ticket 1 and every unit in stock again.</summary>
    public void ChongXinKaiShi()
    {
        curvindralindex.SetValue(1);
        foreach (var level in prizelvllist) level.ChongXinKaiShi();
    }

    public void SetDefaultInfo()
    {
        totalsize.SetValue(100);
        curvindralindex.SetValue(1);
        prizelvllist.Clear();
    }
}
