/*
 * Checks the text tables of LgManager: common texts, advert messages and prize names, each looked
 * up by id or state. An unknown id gives "???" rather than an exception, so that marker also
 * serves here to detect a bad lookup. Random prize names are tested with scripted fractions for
 * exact slots and with the real generator for the range.
 */
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Services;

namespace Kestrova.Tests.App;

public sealed class LgManagerTests
{
    /// <summary>
    /// Counts table entries, repeats included, so valid ids run from 0 to 145.
    /// </summary>
    private const int PrizeNameCount = 146;

    /// <summary>
    /// The tables are static and must be filled before any lookup. xunit creates a new instance for
    /// each test case, so this runs before each one.
    /// </summary>
    public LgManagerTests() => LgManager.InitAllLg();

    [Theory]
    [InlineData(-1, "???")]
    [InlineData(30, "???")]
    [InlineData(int.MinValue, "???")]
    [InlineData(0, "确  定")]
    [InlineData(2, "提  示")]
    [InlineData(7, "是否决定删除「{0}」号存档？\n（该操作不可逆，请谨慎决定！）")]
    [InlineData(11, "保存失败，请重试！")]
    [InlineData(21, "（ {0}号存档 ）")]
    [InlineData(26, "No.{0}: 恭喜您抽中「{1}」 《{2}》! (奖品几率:{3}%)")]
    [InlineData(27, "No.{0}: 很遗憾，您未能能抽中任何奖品！")]
    [InlineData(29, "保存成功！")]
    public void CommonTextsByIdWithUnknownOutsideTheTable(int id, string text)
    {
        Assert.Equal(text, LgManager.GetLgById(id));
    }

    [Fact]
    public void LoadedAndPlayedAdvertsShareOneText()
    {
        // Ids 3 and 5 belong to different outcomes but hold the same text, so changing one alone
        // breaks this.
        Assert.Equal(LgManager.GetLgById(3), LgManager.GetLgById(5));
    }

    /// <summary>
    /// The close state has no message of its own and gives the same marker as the undefined state
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(AdsState.AdsState_loadOk, "广告加载成功")]
    [InlineData(AdsState.AdsState_loading, "广告正在努力加载中，请稍后再试...")]
    [InlineData(AdsState.AdsState_playOk, "广告加载成功")]
    [InlineData(AdsState.AdsState_playError, "广告播放失败，请重新重试")]
    [InlineData(AdsState.AdsState_close, "???")]
    [InlineData((AdsState)9, "???")]
    public void AdvertOutcomeMessages(AdsState state, string text)
    {
        Assert.Equal(text, LgManager.GetPlayAdsLog(state));
    }

    [Theory]
    [InlineData(0, "特等奖")]
    [InlineData(54, "云淡风轻奖 ")]
    [InlineData(145, "bug最多奖")]
    [InlineData(146, "???")]
    [InlineData(-1, "???")]
    public void PrizeNamesByIdWithUnknownOutsideTheTable(int id, string text)
    {
        Assert.Equal(text, LgManager.GetPrizeNameLgById(id));
    }

    [Fact]
    public void RandomPrizeNameReachesEveryEntryAndCountsDuplicatesTwice()
    {
        // One scripted draw per table slot, in order.
        var random = new ScriptedRandom(Enumerable.Range(0, PrizeNameCount).Select(k => (k + 0.5) / PrizeNameCount).ToArray());
        // Each fraction aims at the middle of its slot, for example 54.5 / 146 for id 54, so
        // rounding cannot push a draw into the neighbouring slot.
        var names = Enumerable.Range(0, PrizeNameCount).Select(_ => LgManager.RandomPrizeName(random)).ToList();

        Assert.Equal(Enumerable.Range(0, PrizeNameCount).Select(LgManager.GetPrizeNameLgById), names);
        Assert.DoesNotContain("???", names);
        // 146 entries with 142 different texts: a repeated name keeps its own slot and is
        // therefore drawn more often.
        Assert.Equal(142, names.Distinct().Count());
        Assert.Equal(2, names.Count(n => n == "十全十美奖"));
    }

    [Fact]
    public void RandomPrizeNameAtTheTopOfTheRangeIsTheLastName()
    {
        // A fraction of 1.0 would point at id 146, just past the table, so the draw has to stop at
        // 145.
        Assert.Equal("bug最多奖", LgManager.RandomPrizeName(new ScriptedRandom(1.0)));
    }

    [Fact]
    public void RandomPrizeNameWithTheEngineGeneratorStaysInTheTable()
    {
        // The fixed seed makes these 2000 draws the same on each run.
        var random = new EngineRandom(42);
        for (int i = 0; i < 2000; i++)
        {
            Assert.NotEqual("???", LgManager.RandomPrizeName(random));
        }
    }
}
