using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Draw;

/// <summary>The app-wide progress record: unlocked extra slots, the day stamp and progress counters.</summary>
public partial class ChengJiuManager
{
    private readonly DataFolder data;
    private readonly ILog log;

    public ChengJiuManager(DataFolder data, ILog log)
    {
        this.data = data;
        this.log = log;
        lingqulist = new List<int>();
        curprocesslist = new OrderedDictionary<ChengJiuType, TempData>();
    }

    /// <summary>Extra save slots unlocked.</summary>
    public int UnlockIndex { get; set; }

    /// <summary>Achievement types whose reward was claimed; never saved.</summary>
    public List<int> lingqulist;

    /// <summary>Progress per achievement type, in the order the entries were added.</summary>
    public OrderedDictionary<ChengJiuType, TempData> curprocesslist;

    /// <summary>The last day seen as month × 100 + day; 0 for none.</summary>
    public int TodayDate { get; set; }

    public string FileKey() => DigestedFile.RootName;

    public void Init()
    {
    }

    public void InitInfo()
    {
    }

    public bool IsHadLingQu(ChengJiuType type) => lingqulist.Contains((int)type);

    public void SetHadLingQu(ChengJiuType type)
    {
        if (!lingqulist.Contains((int)type)) lingqulist.Add((int)type);
    }

    public int GetCurProcess(ChengJiuType type) =>
        curprocesslist.TryGetValue(type, out var counter) ? (int)counter.GetShowValue() : 0;

    public void AddCurProcess(ChengJiuType type, long v)
    {
        if (curprocesslist.TryGetValue(type, out var counter))
        {
            counter.AddValue(v);
            curprocesslist[type] = counter;
            return;
        }
        var fresh = new TempData(true);
        fresh.SetValue(v);
        curprocesslist.Add(type, fresh);
    }
}
