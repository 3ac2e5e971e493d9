/*
 * Pins down the in-memory rules of a draw, its levels and its prizes, without files or a scene.
 * Objects come from DrawFixtures, and the private NewDraw adds the defaults that most draw tests
 * start from. Several cases use objects with equal contents to show that lists are searched by
 * identity and not by name.
 */
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

public sealed class DrawModelTests
{
    private static PrizeDrawInfo NewDraw()
    {
        var draw = DrawFixtures.NewDraw(new ScriptedRandom());
        draw.SetDefaultInfo();
        return draw;
    }

    [Fact]
    public void NewDrawShowsZeroUntilItsDefaultsAreSet()
    {
        // The fixture is called directly because the local helper would already have set the
        // defaults.
        var draw = DrawFixtures.NewDraw(new ScriptedRandom());
        Assert.Equal((0L, 0L), (draw.GetTotalSize(), draw.GetCurVindralIndex()));
        draw.SetDefaultInfo();
        Assert.Equal((100L, 1L), (draw.GetTotalSize(), draw.GetCurVindralIndex()));
        Assert.Empty(draw.prizelvllist);
    }

    [Fact]
    public void PushedLevelIsAppendedRemovedOrDroppedByIdentity()
    {
        var draw = NewDraw();
        var kept = DrawFixtures.Level("一等奖", ("笔", 1));
        draw.prizelvllist.Add(kept);

        // Clearing the flag turns a placeholder into a real level. It has the same name as the
        // kept one, so being appended proves that names are not matched.
        var adopted = PrizeLvlInfo.CreateNullPrizeLvl();
        adopted.IsNull = false;
        adopted.Name = "一等奖";
        draw.PushPrizeLvlInfo(adopted);
        Assert.Equal(new[] { kept, adopted }, draw.prizelvllist);

        // Neither push changes the list: the first level is still a placeholder and not in it, and
        // the second is already there.
        draw.PushPrizeLvlInfo(PrizeLvlInfo.CreateNullPrizeLvl());
        draw.PushPrizeLvlInfo(kept);
        Assert.Equal(new[] { kept, adopted }, draw.prizelvllist);

        // Flagging a listed level as null and pushing it again is how it gets removed.
        kept.IsNull = true;
        draw.PushPrizeLvlInfo(kept);
        Assert.Equal(new[] { adopted }, draw.prizelvllist);
    }

    /// <summary>
    /// An empty name fails but a null one passes, and the quantity must be above zero.
    /// </summary>
    [Theory]
    [InlineData("", 1, false, false)]
    [InlineData("笔", 0, false, false)]
    [InlineData("笔", -1, false, false)]
    [InlineData("笔", 1, true, false)]
    [InlineData(null, 1, false, true)]
    [InlineData("笔", 1, false, true)]
    public void PrizeIsValidWithANameAQuantityAndNoPlaceholderFlag(string? name, long number, bool isNull, bool ok) =>
        Assert.Equal(ok, new PrizeInfo { Name = name, Number = number, IsNull = isNull }.IsOk());

    [Fact]
    public void PlaceholdersAndLevelSumsAndListOperations()
    {
        var placeholder = PrizeInfo.CreateNullPrizeInfo();
        Assert.Equal(("", -1L, true), (placeholder.Name, placeholder.Number, placeholder.IsNull));

        // The negative quantity is summed as it stands: 4 + (-1) gives 3.
        var level = DrawFixtures.Level("A", ("x", 4), ("y", -1));
        level.prizeinfolist[0].HasGetNum = 2;
        Assert.Equal((3L, 2L), (level.GetNumberInfo().totalnum, level.GetNumberInfo().hasnum));

        var rows = new List<CellDataInfo>();
        level.GetPrizeInfoList(rows);
        Assert.Equal(level.prizeinfolist, rows);

        // The twin has the same values but is another object, so removing it leaves both prizes in
        // place.
        var twin = new PrizeInfo { Name = "x", Number = 4 };
        level.RemovePrizeInfo(twin);
        Assert.Equal(2, level.prizeinfolist.Count);
        level.RemovePrizeInfo(level.prizeinfolist[1]);
        Assert.Equal(new[] { "x" }, level.prizeinfolist.Select(p => p.Name));

        // The new list is taken over unfiltered, placeholder included.
        var replacement = new List<PrizeInfo> { twin, placeholder };
        level.TiHuanPrizeInfoList(replacement);
        Assert.Equal(replacement, level.prizeinfolist);
    }
}
