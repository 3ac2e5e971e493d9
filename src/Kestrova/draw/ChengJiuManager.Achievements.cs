using Kestrova.App;

namespace Kestrova.Draw;

public partial class ChengJiuManager
{
    public void BeginNewToday() => log.Info("开启新的一天:" + SaveXml.Number(TodayDate));

    /// <summary>Moves the day stamp to today's month × 100 + day when the day changed.</summary>
    public void UpdateTodayInfo()
    {
        DateTime d = GameManager.NetWorkTime.GetCurrentTime();
        int today = d.Month * 100 + d.Day;
        if (today == TodayDate) return;
        TodayDate = today;
        BeginNewToday();
    }

    /// <summary>Appends a row per achievement (types 1 to 62) and returns how many are finished.</summary>
    public int GetChengJiuList(List<CellDataInfo> infoList)
    {
        int finished = 0;
        for (int t = (int)ChengJiuType.chengjiu_playads; t < (int)ChengJiuType.ChengJiuType_count; t++)
        {
            var row = NewChengJiuInfo((ChengJiuType)t);
            if (row.IsFinish()) finished++;
            infoList.Add(row);
        }
        return finished;
    }

    public ChengJiuInfo? GetChengJiuInfo(ChengJiuType type) => null;

    private ChengJiuInfo NewChengJiuInfo(ChengJiuType type) => new() { ChengJiutype = type };

    /// <summary>A copy of the template of a type from 0 to 63.</summary>
    public static ChengJiuTempInfo GetChengJiuTempInfo(ChengJiuType type) => chengjiuTempInfo[(int)type];
}
