/*
 * Checks the achievement table, the progress record kept by ChengJiuManager and the rows built
 * from them. The constructor builds and starts the app scene in a headless host, then takes the
 * record from the static GameManager, so the tests work on the object the app itself uses.
 */
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

/// <summary>
/// GameManager is static and shared by the whole process; xUnit runs the classes of one collection
/// one after another, so they do not disturb each other's state.
/// </summary>
[Collection("App")]
public sealed class AchievementTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ChengJiuManager record;

    public AchievementTests()
    {
        AppScene.Build(host.Scene);
        host.Scene.Start();
        record = GameManager.GameDataManager.ChengJiuM;
        // Startup messages are dropped because the day stamp test compares the whole log.
        host.Log.Clear();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void TableHasOneTemplatePerTypeWithItsNameIdRange()
    {
        var table = ChengJiuManager.chengjiuTempInfo;
        Assert.Equal(64, table.Length);
        for (int i = 0; i < 64; i++)
        {
            Assert.Equal((ChengJiuType)i, table[i].type);
            // Name ids run on without a gap across the two ranges: types 1 to 9 give 1424 to 1432,
            // and types 22 to 62 give 1433 to 1473. The remaining types have 0.
            int expectedName = i is >= 1 and <= 9 ? 1423 + i : i is >= 22 and <= 62 ? 1411 + i : 0;
            Assert.Equal(expectedName, table[i].nameid);
            Assert.Equal(RewardType.RewardType_money, table[i].rewardtype);
            // Types 0 and 63 must have description id 0, as both bounds are then 0; the others lie
            // between 1474 and 1501.
            Assert.InRange(table[i].desid, i is 0 or 63 ? 0 : 1474, i is 0 or 63 ? 0 : 1501);
        }
        // The name ids agree with the ranges above: 1424 is 1423 + 1, and 1470 below is 1411 + 59.
        var playads = ChengJiuManager.GetChengJiuTempInfo(ChengJiuType.chengjiu_playads);
        Assert.Equal((1424, 100L, 10_000_000L, 1474), (playads.nameid, playads.GetNeedNum(), playads.GetRewardNum(), playads.desid));
        var weixiu = ChengJiuManager.GetChengJiuTempInfo(ChengJiuType.ChengJiu_weixiu);
        Assert.Equal((1470, 10L, 800_000_000L, 1498), (weixiu.nameid, weixiu.GetNeedNum(), weixiu.GetRewardNum(), weixiu.desid));
    }

    [Fact]
    public void ListHas62RowsAndCountsTheFinishedOnesFromTheAppRecord()
    {
        // The first achievement reaches its need of 100 exactly, while the second stops at 9 of 10
        // and so must stay out of the count.
        record.AddCurProcess(ChengJiuType.chengjiu_playads, 100);
        record.AddCurProcess(ChengJiuType.ChengJiu_gaiming, 9);
        record.SetHadLingQu(ChengJiuType.chengjiu_playads);
        var rows = new List<CellDataInfo>();
        Assert.Equal(1, record.GetChengJiuList(rows));
        var achievements = rows.Cast<ChengJiuInfo>().ToList();
        // Types 0 and 63 get no row, so a row's index is its type number minus one.
        Assert.Equal(Enumerable.Range(1, 62).Select(t => (ChengJiuType)t), achievements.Select(a => a.ChengJiutype));
        Assert.True(achievements[0].IsHadLingQu());
        Assert.False(achievements[1].IsHadLingQu());
        achievements[1].GetCurValue(out int cur, out int max);
        Assert.Equal((9, 10), (cur, max));
        // The lookup gives null even for a type that has progress and a row in the list.
        Assert.Null(record.GetChengJiuInfo(ChengJiuType.chengjiu_playads));
    }

    [Fact]
    public void WithTheLiveTextsEveryNameAndDescriptionIsUnknown()
    {
        // Once the texts are loaded, even the fifty types with a non-zero name id must answer
        // "???".
        LgManager.InitAllLg();
        var rows = new List<CellDataInfo>();
        record.GetChengJiuList(rows);
        Assert.All(rows.Cast<ChengJiuInfo>(), a => Assert.Equal(("???", "???"), (a.GetName(), a.GetDes())));
    }

    [Fact]
    public void RewardCarriesTheTemplatesKindAndAmount()
    {
        // Setting the type is enough: the reward comes from the template, with no progress
        // recorded.
        var row = new ChengJiuInfo { ChengJiutype = ChengJiuType.ChengJiu_del_zupu_10000 };
        var reward = row.GetRewardInfo();
        Assert.Equal((RewardType.RewardType_money, 88_888_888L), (reward.type, reward.GetRewardValue()));
        Assert.Equal("", row.GetRewardStr());
    }

    [Fact]
    public void DayStampFollowsTheAppsCurrentTime()
    {
        DateTime now = GameManager.NetWorkTime.GetCurrentTime();
        // The stamp is month times 100 plus day, so 5 March gives 305 and 31 December gives 1231.
        int today = now.Month * 100 + now.Day;
        // The second call falls on the same day and must log nothing, which is why one message is
        // expected.
        record.UpdateTodayInfo();
        record.UpdateTodayInfo();
        Assert.Equal(today, record.TodayDate);
        Assert.Equal(new[] { "开启新的一天:" + today }, host.Log.Messages);
    }
}
