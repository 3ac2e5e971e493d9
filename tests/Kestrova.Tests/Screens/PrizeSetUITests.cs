/*
 * Works the level editor through its name field, rows and buttons, and checks what reaches the
 * level, the draw and the grid. The screen tests open it by tapping a grid cell, edit through the
 * helpers and mostly leave by the confirm, back or cancel button. An edit is written to the level
 * as soon as a field is finished; confirming then drops invalid rows, adds a new level to the draw
 * or removes one left without prizes. Both lists reuse their cells, so the helpers read the live
 * cells afresh instead of keeping them.
 */
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Screens;

[Collection("App")]
public sealed class PrizeSetUITests : IDisposable
{
    private const string List = AppOnMainScreen.Editor + "/plane/list";
    private readonly AppOnMainScreen f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Read anew at each use, since adding or deleting a row changes which cell shows what. The
    /// last entry is the add row, so there is at least one.
    /// </summary>
    private List<ScroViewCell> Rows => AppOnMainScreen.LiveCells(f.PrizeSet.List);

    /// <summary>
    /// The add cell comes after all levels, so ^1 finds it however many there are.
    /// </summary>
    private void OpenAddCell() => f.Host.Tap(AppOnMainScreen.LiveCells(f.Func.PrizeLvlList)[^1].SceneObject);

    private void OpenLevel(int index) => f.Host.Tap(AppOnMainScreen.LiveCells(f.Func.PrizeLvlList)[index].SceneObject);

    /// <summary>Taps the add row, then types a name and a quantity into the new row (null leaves a field alone).</summary>
    private void AddRow(string? name, string? quantity)
    {
        // The new row goes in before the add row, which stays last; after the tap it is therefore
        // at ^2.
        f.Host.Tap(Rows[^1].SceneObject.Require("addnode"));
        var row = Rows[^2].SceneObject;
        if (name != null) f.TypeInto(row.Require("inputname"), name);
        if (quantity != null) f.TypeInto(row.Require("inputnum"), quantity);
    }

    private void Press(string button) => f.Tap(AppOnMainScreen.Editor + "/plane/" + button);

    /// <summary>A level of one prize of 7 opened in the editor, with the text typed into the prize's quantity field.</summary>
    private (PrizeLvlInfo Level, SceneObject Field) TypeQuantity(string typed)
    {
        var level = f.AddLevel("甲", 7);
        // The level was put straight into the draw, so without this refresh the grid would have no
        // cell for it to tap.
        f.Func.UpdateInfo();
        OpenLevel(0);
        var field = Rows[0].SceneObject.Require("inputnum");
        f.TypeInto(field, typed);
        return (level, field);
    }

    [Fact]
    public void TheAddCellOpensWithARandomNameAndOnlyTheAddRow()
    {
        OpenAddCell();
        string name = f.PrizeSet.NameInput.Text;
        // The name is picked at random from the table's entries 0 to 145, so the test can only ask
        // whether it is one of them.
        Assert.Contains(name, Enumerable.Range(0, 146).Select(LgManager.GetPrizeNameLgById));
        Assert.Equal(name, f.PrizeSet.Target!.Name);
        Assert.Contains("添加奖项", f.Visible(AppOnMainScreen.Editor));
        var only = Assert.Single(Rows);
        Assert.True(only.SceneObject.Require("addnode").ActiveSelf);
        Assert.False(only.SceneObject.Require("inputname").ActiveSelf);
    }

    [Fact]
    public void AddingAPrizeOfThreeAndConfirmingAppendsTheLevelLast()
    {
        f.AddLevel("甲", 1);
        f.Func.UpdateInfo();
        OpenAddCell();
        f.TypeInto(f.PrizeSet.NameInput.SceneObject, "年终大奖");
        AddRow("电视机", "3");
        Press("surebtn");

        Assert.False(f.PrizeSet.SceneObject.ActiveSelf);
        Assert.Null(f.PrizeSet.Target);
        var level = f.Draw.prizelvllist[^1];
        Assert.Equal(2, f.Draw.prizelvllist.Count);
        // Confirming clears the IsNull mark on the new level and, below, on its prize.
        Assert.Equal(("年终大奖", false), (level.Name, level.IsNull));
        var prize = Assert.Single(level.prizeinfolist);
        Assert.Equal(("电视机", 3L, false), (prize.Name, prize.Number, prize.IsNull));
        var cells = AppOnMainScreen.LiveCells(f.Func.PrizeLvlList);
        Assert.Equal("年终大奖\n(3/3)", cells[1].SceneObject.Require("prizeinfo").RequireComponent<Label>().Text);
        Assert.Contains("年终大奖\n(3/3)", f.Visible(AppOnMainScreen.Main + "/prizelvllist"));
    }

    [Fact]
    public void ConfirmKeepsOnlyRowsWithANameAndAQuantityOfAtLeastOne()
    {
        OpenAddCell();
        // Only this row has both a name and a quantity of one or more. The others lack a name,
        // lack a quantity, or hold 0 or -4, and each is dropped without holding up the confirm.
        AddRow("有效", "2");
        AddRow(null, "5");
        AddRow("没有数量", null);
        AddRow("零", "0");
        AddRow("负数", "-4");
        Press("surebtn");
        var level = Assert.Single(f.Draw.prizelvllist);
        Assert.Equal(new[] { "有效" }, level.prizeinfolist.Select(p => p.Name));
    }

    [Fact]
    public void ConfirmingANewLevelWithoutAValidRowLeavesTheDrawAsItWas()
    {
        // A new level is not part of the draw while it is being edited. With no valid row it is
        // never added, and the grid keeps its single add cell.
        OpenAddCell();
        AddRow("没有数量", null);
        Press("surebtn");
        Assert.Empty(f.Draw.prizelvllist);
        Assert.Single(AppOnMainScreen.LiveCells(f.Func.PrizeLvlList));
    }

    [Fact]
    public void DeletingEveryRowAndConfirmingRemovesTheLevel()
    {
        f.AddLevel("甲", 1, 2);
        f.Func.UpdateInfo();
        OpenLevel(0);
        f.Host.Tap(Rows[0].SceneObject.Require("delbtn"));
        // Index 0 again, because the second prize moved up when the first was deleted.
        f.Host.Tap(Rows[0].SceneObject.Require("delbtn"));
        Assert.Single(Rows);
        Press("surebtn");
        Assert.Empty(f.Draw.prizelvllist);
        Assert.DoesNotContain(f.Visible(AppOnMainScreen.Main + "/prizelvllist"), t => t.StartsWith("甲", StringComparison.Ordinal));
    }

    [Fact]
    public void TheAddRowTakesOverAPrizesCellWithoutItsNameOrFields()
    {
        f.AddLevel("甲", 4, 5);
        f.Func.UpdateInfo();
        OpenLevel(0);
        f.Host.Tap(Rows[0].SceneObject.Require("delbtn"));
        // the cell that showed 奖品2 now shows the add row
        var rows = Rows;
        Assert.Equal(2, rows.Count);
        var add = rows[1].SceneObject;
        Assert.True(add.Require("addnode").ActiveSelf);
        Assert.False(add.Require("inputname").ActiveInHierarchy);
        Assert.False(add.Require("inputnum").ActiveInHierarchy);
        Assert.False(add.Require("delbtn").ActiveInHierarchy);
        // The hidden field must be emptied too, or the deleted cell's old text would still be held
        // in the add row.
        Assert.Equal("", add.Require("inputname").RequireComponent<InputField>().Text);
        // 奖品2 now stands in the first row; a second match would be text left over in the reused
        // cell.
        Assert.Single(f.Visible(List), t => t == "奖品2");
    }

    /// <summary>
    /// Neither button undoes the edit: the level holds 2 after both. They differ in the sound and
    /// in the grid, which back refreshes to 2/2, while after cancel it still shows the 5/5 drawn
    /// before the edit.
    /// </summary>
    [Theory]
    [InlineData("backbtn", "sound/Close", "甲\n(2/2)")]
    [InlineData("canclebtn", "sound/Button", "甲\n(5/5)")]
    public void EditsTakeEffectAtOnceBackRefreshesTheGridAndCancelDoesNot(string button, string sound, string grid)
    {
        var level = f.AddLevel("甲", 5);
        f.Func.UpdateInfo();
        OpenLevel(0);
        f.TypeInto(Rows[0].SceneObject.Require("inputnum"), "2");
        f.Host.Audio.Played.Clear();
        Press(button);
        Assert.Equal(2, level.prizeinfolist[0].Number);
        Assert.Same(level, Assert.Single(f.Draw.prizelvllist));
        Assert.Equal(sound, f.Sounds[0]);
        Assert.Contains(grid, f.Visible(AppOnMainScreen.Main + "/prizelvllist"));
    }

    [Fact]
    public void TheFiveCharactersBecomeDashesInLevelAndPrizeNames()
    {
        OpenAddCell();
        // Each of the five characters gives exactly one dash, so eleven characters go in and
        // eleven come out.
        f.TypeInto(f.PrizeSet.NameInput.SceneObject, "a'b\"c&d<e>f");
        Assert.Equal("a-b-c-d-e-f", f.PrizeSet.Target!.Name);
        AddRow("<奖&品>", "1");
        Press("surebtn");
        var level = Assert.Single(f.Draw.prizelvllist);
        Assert.Equal("a-b-c-d-e-f", level.Name);
        Assert.Equal("-奖-品-", level.prizeinfolist[0].Name);
    }

    /// <summary>
    /// Slots are saved as XML, which cannot hold U+0001, U+FFFE or U+FFFF. Tab and line breaks are
    /// replaced as well, one dash each, while a proper surrogate pair such as the emoji stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("a\u0001b", "a-b")]
    [InlineData("\t\n\r", "---")]
    [InlineData("x\uFFFEy\uFFFF", "x-y-")]
    [InlineData("奖\U0001F381品", "奖\U0001F381品")]
    [InlineData("", "")]
    public void NamesLoseEveryCharacterAFileCannotHoldAndKeepTheirLength(string name, string cleaned)
    {
        Assert.Equal(cleaned, PrizeSetUI.DelSpecialStr(name));
        var prize = new PrizeInfo { Name = "旧" };
        // Column 0 is the name, and an edit there cleans the text in the same way. The prize
        // starts as 旧, so the empty row proves that an empty name is stored and not skipped.
        f.PrizeSet.DateCellEdit(prize, 0, name);
        Assert.Equal(cleaned, prize.Name);
    }

    [Fact]
    public void UnpairedSurrogatesBecomeDashes()
    {
        // built here: test data passed through attributes loses unpaired surrogates
        string name = new string(new[] { '\uD800', 'z', '\uDC00', '\uDBFF' });
        // A high surrogate followed by z, a low one with no high before it and a high one at the
        // end each become one dash. The last two stand side by side but in the wrong order, so
        // they form no pair.
        Assert.Equal("-z--", PrizeSetUI.DelSpecialStr(name));
    }

    /// <summary>
    /// Quantities take the 32-bit range: both limits are stored, and one step above the upper limit
    /// leaves the 7 from before. Zero and negative values are stored as typed, though a refreshed
    /// row shows them as empty.
    /// </summary>
    [Theory]
    [InlineData("0", 0L, "")]
    [InlineData("-4", -4L, "")]
    [InlineData("2147483648", 7L, "7")]
    [InlineData("2147483647", 2147483647L, "2147483647")]
    [InlineData("-2147483648", -2147483648L, "")]
    [InlineData("-21474836480", 7L, "7")]
    [InlineData("12", 12L, "12")]
    public void AQuantityIsStoredAsTypedAndShownOnlyWhenAtLeastOne(string typed, long stored, string shownAfterRefresh)
    {
        var (level, field) = TypeQuantity(typed);
        Assert.Equal(stored, level.prizeinfolist[0].Number);
        Assert.Equal(typed, field.RequireComponent<InputField>().Text);
        // The field keeps the typed text until this refresh fills the rows from the level again.
        f.PrizeSet.UpdateInfo();
        Assert.Equal(shownAfterRefresh, Rows[0].SceneObject.Require("inputnum").RequireComponent<InputField>().Text);
    }

    [Theory]
    [InlineData("1234567890", 1234567890L)]
    [InlineData("９８７６５４３２１", 987654321L)]
    [InlineData("９", 9L)]
    public void TheQuantityFieldTakesEveryDigitHalfOrFullWidth(string typed, long stored)
    {
        var (level, field) = TypeQuantity(typed);
        Assert.Equal(stored, level.prizeinfolist[0].Number);
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), field.RequireComponent<InputField>().Text);
    }

    [Theory]
    [InlineData("he-IL")]
    [InlineData("ar-SA")]
    public void ANegativeQuantityIsStoredAndDroppedWhateverMinusSignTheDeviceWrites(string culture)
    {
        using var device = new DeviceCulture(culture);
        var level = f.AddLevel("甲", 5, 2);
        f.Func.UpdateInfo();
        OpenLevel(0);
        f.TypeInto(Rows[0].SceneObject.Require("inputnum"), "-4");
        // Had the sign not been understood, the 5 from before would still be here, and the confirm
        // below would keep the row.
        Assert.Equal(-4, level.prizeinfolist[0].Number);
        Press("surebtn");
        Assert.Equal(new[] { "奖品2" }, level.prizeinfolist.Select(p => p.Name));
    }

    [Fact]
    public void ALevelOfTheDrawWithoutANameGetsOneThatCancelKeeps()
    {
        // Opening the editor on a nameless level writes a name into the level itself, so cancel,
        // which undoes nothing, leaves it there.
        var level = f.AddLevel("", 1);
        f.Func.UpdateInfo();
        OpenLevel(0);
        Press("canclebtn");
        Assert.False(string.IsNullOrEmpty(level.Name));
    }

    [Fact]
    public void TheRandomButtonPutsATableNameIntoTheField()
    {
        OpenAddCell();
        var names = Enumerable.Range(0, 146).Select(LgManager.GetPrizeNameLgById).ToHashSet();
        Press("namerow/randombtn");
        // The new pick may equal the name already shown, so the test does not ask for a change,
        // only for a table name that the level shares.
        Assert.Contains(f.PrizeSet.NameInput.Text, names);
        Assert.Equal(f.PrizeSet.NameInput.Text, f.PrizeSet.Target!.Name);
    }

    [Fact]
    public void TheOpenEditorsPanelHidesTheGridBehindIt()
    {
        f.AddLevel("甲", 2);
        f.Func.UpdateInfo();
        Assert.Contains("甲\n(2/2)", f.Visible(AppOnMainScreen.Main));
        OpenLevel(0);

        // Visible leaves out text that is covered, so the grid's text vanishes behind the open
        // panel, though the cell still exists, and returns after cancel.
        Assert.DoesNotContain("甲\n(2/2)", f.Visible(AppOnMainScreen.Main));
        Press("canclebtn");
        Assert.Contains("甲\n(2/2)", f.Visible(AppOnMainScreen.Main));
    }
}
