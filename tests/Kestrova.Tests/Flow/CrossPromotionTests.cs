/*
 * Checks the list of recommended apps, from the rows OtherGameManager supplies to the cells
 * OtherGameUI draws and the store page a tap opens. One app per test is brought to its first
 * frame, and tests of the screen call Show themselves. Rows are read from the screen, and cells
 * are matched to them by rank. The last test only covers how a language row gets its name.
 */
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.UI;

namespace Kestrova.Tests.Flow;

/// <summary>The cross-promotion list and screen, shown directly since its entry stays hidden.</summary>
[Collection("App")]
public sealed class CrossPromotionTests : IDisposable
{
    private readonly AppAtFirstFrame app = new();

    public void Dispose() => app.Dispose();

    private OtherGameUI Screen => GameManager.Instance.OtherGameUI!;

    /// <summary>
    /// The scroll list also hands out cells that are not in use, so these are dropped, and the rest
    /// are sorted by rank instead of trusting the list's order. Index 0 is therefore the row of
    /// rank 1.
    /// </summary>
    private List<SceneObject> LiveCells()
    {
        var cells = new List<ScroViewCell>();
        Screen.DateScroList.GetCellList(cells);
        return cells.Where(c => c.IsUse).OrderBy(c => ((OtherGameInfo)c.CellData!).Rank).Select(c => c.SceneObject).ToList();
    }

    [Fact]
    public void TheListAppendsFourRankedRowsEachCall()
    {
        var list = new List<CellDataInfo>();
        OtherGameManager.Instance.GetGameList(list);
        // The same list is passed twice on purpose: the method adds to what it is given, so a
        // caller that wants a fresh list has to clear it first.
        OtherGameManager.Instance.GetGameList(list);

        var rows = list.Cast<OtherGameInfo>().ToList();
        Assert.Equal(new[] { 1, 2, 3, 4, 1, 2, 3, 4 }, rows.Select(r => r.Rank));
        Assert.All(rows, r => Assert.True(OtherGameManager.IsStoreId(r.AppId)));
        Assert.All(rows, r => Assert.Contains("·", r.TypeDes));
        // Only the first four are compared, since the second call repeats the same identifiers.
        Assert.Equal(4, rows.Take(4).Select(r => r.AppId).Distinct().Count());
    }

    [Fact]
    public void EachShowListsTheFourAppsWithTheirIcons()
    {
        Assert.False(Screen.SceneObject.ActiveSelf);
        Screen.Show();
        // The second Show must rebuild the rows, not add to them: four are expected below, where
        // appending would give eight.
        Screen.Show();
        app.Host.Step();

        var cells = LiveCells();
        Assert.Equal(4, Screen.Rows.Count);
        Assert.Equal(new[] { "1", "2", "3", "4" }, cells.Select(c => c.Require("rank").RequireComponent<Label>().Text));
        var first = (OtherGameInfo)Screen.Rows[0];
        Assert.Equal(first.AppName, cells[0].Require("name").RequireComponent<Label>().Text);
        Assert.Equal(first.Des, cells[0].Require("des").RequireComponent<Label>().Text);
        Assert.All(cells, c => Assert.NotNull(c.Require("icon").RequireComponent<Image>().Sprite));
    }

    [Fact]
    public void ARowWithoutAnIconShowsItsTextsAndNoPicture()
    {
        Screen.Show();
        var cell = LiveCells()[0].RequireComponent<ScroViewCell>();

        // The cell was already in use for a listed row, so the null sprite below also rules out a
        // picture left over from that row.
        Screen.OnUpdateCellInfo(cell, new OtherGameInfo { Rank = 9, AppId = "42", AppName = "无图", TypeDes = "a·b", Des = "d" });

        Assert.Null(cell.SceneObject.Require("icon").RequireComponent<Image>().Sprite);
        Assert.Equal("无图", cell.SceneObject.Require("name").RequireComponent<Label>().Text);
    }

    [Fact]
    public void ARowOpensItsStorePageAndTheBackButtonCloses()
    {
        Screen.Show();
        app.Host.Step();
        var second = (OtherGameInfo)Screen.Rows[1];

        app.Host.Tap(LiveCells()[1]);

        // Assert.Single returns the one element, so this line checks both that a single page was
        // opened and which one.
        Assert.Equal(AppSettings.StorePagePrefix + second.AppId, Assert.Single(app.Host.Platform.OpenedUrls));
        Assert.EndsWith("/app/id" + second.AppId, app.Host.Platform.OpenedUrls[0]);
        Assert.True(Screen.SceneObject.ActiveSelf);

        app.Host.Tap("saferect/othergameui/backbtn");
        Assert.False(Screen.SceneObject.ActiveSelf);
        Assert.Equal("sound/Close", app.Host.Audio.Played.Last().Path);
    }

    [Theory]
    [InlineData("12ab")]
    [InlineData("1/../x")]
    [InlineData("")]
    public void AStoreIdentifierThatIsNotAllDigitsOpensNothing(string id)
    {
        OtherGameManager.Instance.OpenGame(new OtherGameInfo { AppId = id });

        Assert.Empty(app.Host.Platform.OpenedUrls);
        Assert.Contains(app.Host.Log.Errors, e => e.StartsWith("商店编号无效", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LgType.cn, "简体中文")]
    [InlineData(LgType.en, "English")]
    [InlineData(LgType.t_cn, "繁體中文")]
    [InlineData(LgType.count, "xxx")]
    [InlineData((LgType)7, "xxx")]
    public void ALanguageRowIsNamedByItsLanguage(LgType type, string name)
    {
        Assert.Equal(name, new GameLgInfo { LgType = type }.GetName());
    }
}
