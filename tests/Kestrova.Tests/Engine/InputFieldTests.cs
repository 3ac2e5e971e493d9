/*
 * Checks an input field's editing rules: what counts as one character, what an integer field
 * keeps, how the limit applies, when the change and end events fire, and where text and caret are
 * drawn. Focused makes a field, starts the host and taps it, while tests with several fields or
 * without focus build the scene themselves. Caret positions are indexes into the string, so they
 * count UTF-16 units, although keys move and delete by whole characters.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

public sealed class InputFieldTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> edits = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The edits list receives the whole text after a change by the user. The host is started in
    /// here, so other objects a test needs at the start must be added before the call.
    /// </summary>
    private InputField Focused(InputContentType type = InputContentType.Standard, string text = "")
    {
        var field = Widgets.InputField(host.Scene.Root, "field", "请输入", type).RequireComponent<InputField>();
        field.Text = text;
        field.ValueChanged += edits.Add;
        host.Started();
        host.Tap(field.SceneObject);
        return field;
    }

    /// <summary>
    /// One Backspace has to take away all units of the last character: two for the emoji, two for
    /// the e with its combining accent, four for the hand with its skin tone. Removing a single
    /// unit would leave half a pair or a bare letter.
    /// </summary>
    [Theory]
    [InlineData("a😀", "a")]
    [InlineData("e\u0301", "")]
    [InlineData("abe\u0301", "ab")]
    [InlineData("中文", "中")]
    [InlineData("x👍🏽", "x")]
    public void BackspaceRemovesOneWholeCharacter(string text, string expected)
    {
        var field = Focused();
        host.Type(text);
        host.Press(Key.Backspace);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected.Length, field.CaretPosition);
    }

    [Fact]
    public void DeleteRemovesTheWholeCharacterAfterTheCaret()
    {
        var field = Focused(text: "😀b");
        host.Press(Key.Home);
        host.Press(Key.Delete);
        Assert.Equal("b", field.Text);
        host.Press(Key.Home);
        // Typed in front of the b, so the text is now the accented e followed by b. Right then
        // steps over both of its units at once and the caret goes from 0 to 2.
        host.Type("e\u0301");
        host.Press(Key.Home);
        host.Press(Key.Right);
        Assert.Equal(2, field.CaretPosition);
        host.Press(Key.Delete);
        Assert.Equal("e\u0301", field.Text);
    }

    /// <summary>
    /// A minus is kept only at the very start. In "12-3" it comes after digits and is dropped while
    /// the 3 still goes in, giving "123"; in "--5" the second one is dropped. Full-width digits are
    /// stored as their ASCII forms.
    /// </summary>
    [Theory]
    [InlineData("-12", "-12")]
    [InlineData("12-3", "123")]
    [InlineData("--5", "-5")]
    [InlineData("abc7", "7")]
    [InlineData("１２", "12")]
    [InlineData("3.5", "35")]
    [InlineData("0123456789", "0123456789")]
    [InlineData("０１２３４５６７８９", "0123456789")]
    // the neighbours of the digits, half- and full-width, are not digits
    [InlineData("/:／：", "")]
    public void IntegerFieldKeepsDigitsAndOneLeadingMinus(string typed, string expected)
    {
        var field = Focused(InputContentType.IntegerNumber);
        foreach (char c in typed) host.Type(c.ToString());
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected.Length, field.CaretPosition);
    }

    /// <summary>
    /// A key with nothing on its side of the caret changes neither text nor caret, as Backspace at
    /// 0 or Delete at 3. From the end, Left goes from 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(Key.Home, Key.Backspace, "abc", 0)]
    [InlineData(Key.End, Key.Backspace, "ab", 2)]
    [InlineData(Key.Home, Key.Delete, "bc", 0)]
    [InlineData(Key.End, Key.Delete, "abc", 3)]
    [InlineData(Key.Home, Key.Left, "abc", 0)]
    [InlineData(Key.End, Key.Left, "abc", 2)]
    [InlineData(Key.Home, Key.Right, "abc", 1)]
    [InlineData(Key.End, Key.Right, "abc", 3)]
    public void EditingKeysAtEitherEndOfTheText(Key end, Key key, string text, int caret)
    {
        var field = Focused(text: "abc");
        host.Press(end);
        host.Press(key);
        Assert.Equal(text, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        // the caret is where the next character goes
        host.Type("X");
        Assert.Equal(text.Insert(caret, "X"), field.Text);
    }

    [Fact]
    public void IntegerFieldRefusesADigitBeforeTheMinusAndAMinusInside()
    {
        var field = Focused(InputContentType.IntegerNumber, "-4");
        host.Press(Key.Home);
        // The caret stands before the minus, and a digit there would make "9-4", so it is refused.
        host.Type("9");
        Assert.Equal("-4", field.Text);
        host.Press(Key.End);
        host.Type("-");
        Assert.Equal("-4", field.Text);
        host.Press(Key.Home);
        // With the sign deleted the text is "4" and the caret is at 0, where a minus is welcome
        // again. The refusal above depended on the place, not on the character.
        host.Press(Key.Delete);
        host.Type("-");
        Assert.Equal("-4", field.Text);
    }

    [Fact]
    public void ANumberFieldsLimitCountsItsDigitsNotItsSign()
    {
        var field = Focused(InputContentType.IntegerNumber);
        field.CharacterLimit = 3;
        host.Type("-12345");
        Assert.Equal("-123", field.Text);
        // the sign still goes in before a full row of digits
        host.Press(Key.Home);
        host.Press(Key.Delete);
        host.Type("-");
        Assert.Equal("-123", field.Text);
        // The caret now stands behind the sign, where a digit may go, but the three digits already
        // fill the limit.
        host.Type("9");
        Assert.Equal("-123", field.Text);
    }

    [Fact]
    public void PasteAndInputMethodTextInsertAtTheCaretOnOneLine()
    {
        var field = Focused(text: "一等奖");
        host.Press(Key.Home);
        host.Type("特");
        Assert.Equal("特一等奖", field.Text);
        Assert.Equal(1, field.CaretPosition);
        // One insertion raises ValueChanged once, with the whole text and not just the part that
        // was added.
        Assert.Equal(new[] { "特一等奖" }, edits);
        Assert.Equal("特一等奖", field.TextLabel!.Text);
    }

    /// <summary>
    /// A carriage return followed by a line feed counts as one break and gives one space, while two
    /// line feeds give two. A break at the end is not trimmed, so "x" with a break becomes "x ".
    /// </summary>
    [Theory]
    [InlineData("张三\r\n李四", "张三 李四")]
    [InlineData("a\nb\rc", "a b c")]
    [InlineData("\n\n", "  ")]
    [InlineData("x\r\n", "x ")]
    public void APastedTextWithLineBreaksBecomesOneLine(string pasted, string expected)
    {
        var field = Focused();
        host.Type(pasted);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected.Length, field.CaretPosition);
    }

    [Fact]
    public void EscapeRestoresTheTextTheEditBeganWithAndEndsIt()
    {
        var field = Focused(text: "100");
        var ended = new List<string>();
        field.OnEndEdit(ended.Add);
        host.Press(Key.Backspace);
        host.Type("99");
        Assert.Equal("1099", field.Text);
        // The text goes back from "1099" to "100" before the end event fires, so the handler
        // receives the restored text.
        host.Press(Key.Escape);
        Assert.Equal("100", field.Text);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "100" }, ended);
        Assert.Equal("100", field.TextLabel!.Text);
        // a later edit restores to its own start, not the first one's
        host.Tap(field.SceneObject);
        host.Type("1");
        host.Press(Key.Enter);
        // This third edit begins with "1001", which Enter kept. Escape therefore drops just the 2
        // and does not go back to "100".
        host.Tap(field.SceneObject);
        host.Type("2");
        host.Press(Key.Escape);
        Assert.Equal("1001", field.Text);
    }

    [Fact]
    public void TabMovesToTheNextFieldOfTheSameScreenAndGoesRound()
    {
        var screen = host.Scene.Root.AddChild("screen");
        // The modal layer bounds the search for the next field, which is why the field directly
        // under Root stays out of the round.
        screen.AddComponent(new Modal());
        screen.Rect.Stretch();
        var fields = new[] { "a", "b", "c" }.Select((n, i) =>
        {
            var o = Widgets.InputField(screen, n);
            o.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 400 - i * 200);
            return o.RequireComponent<InputField>();
        }).ToArray();
        var hidden = Widgets.InputField(screen, "hidden");
        // An inactive field is skipped: from c, Tab goes round to a although this one comes next
        // among the siblings.
        hidden.SetActive(false);
        // a field of another screen is never reached
        var elsewhere = Widgets.InputField(host.Scene.Root, "elsewhere").RequireComponent<InputField>();
        elsewhere.SceneObject.SetAsLastSibling();
        var ended = new List<string>();
        foreach (var f in fields) f.OnEndEdit(t => ended.Add(f.SceneObject.Name + ":" + t));
        host.Started();
        host.Tap(fields[0].SceneObject);
        host.Type("1");
        var focusedAfterTab = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            host.Press(Key.Tab);
            // Single throws unless exactly one field has the focus, so this also checks that Tab
            // never leaves two focused, or none.
            focusedAfterTab.Add(fields.Single(f => f.IsFocused).SceneObject.Name);
        }
        Assert.Equal(new[] { "b", "c", "a" }, focusedAfterTab);
        // Each Tab ends the edit of the field it leaves. The third one returns to a, whose new
        // edit is still open, so there is no fourth entry.
        Assert.Equal(new[] { "a:1", "b:", "c:" }, ended);
        Assert.False(elsewhere.IsFocused);
    }

    [Fact]
    public void CharacterLimitCountsWholeCharacters()
    {
        var field = Focused();
        field.CharacterLimit = 3;
        // The letter, the emoji and the accented e are three characters but five UTF-16 units. A
        // limit on the string's length would cut the emoji in half.
        host.Type("a😀e\u0301xyz");
        Assert.Equal("a😀e\u0301", field.Text);
    }

    [Fact]
    public void TheLimitBindsTypingAndPastingButNotATextSetByCode()
    {
        var field = Focused(text: "abcde");
        field.CharacterLimit = 3;
        // Assigned with the limit already in force, the five characters stay. The limit is not
        // applied to them later either; it just refuses new ones until three Backspaces have
        // brought the text down to "ab".
        field.Text = "abcde";
        Assert.Equal("abcde", field.Text);
        host.Type("x");
        Assert.Equal("abcde", field.Text);
        host.Press(Key.Backspace);
        host.Press(Key.Backspace);
        host.Press(Key.Backspace);
        // a paste takes what fits
        host.Type("xyz");
        Assert.Equal("abx", field.Text);
        // Neither the assignment nor the refused x appears here, since ValueChanged fires for
        // changes the user makes.
        Assert.Equal(new[] { "abcd", "abc", "ab", "abx" }, edits);
    }

    [Fact]
    public void SetByCodeFiresNothingAndShowsThePlaceholderOnlyWhenEmpty()
    {
        var obj = Widgets.InputField(host.Scene.Root, "f", "名称");
        var field = obj.RequireComponent<InputField>();
        int events = 0;
        field.ValueChanged += _ => events++;
        field.EndEdit += _ => events++;
        host.Started();
        Assert.True(obj.Require("Placeholder").ActiveSelf);
        // The field has no focus and no step follows, so the setter itself must update the label
        // and hide the placeholder.
        field.Text = "奖品";
        Assert.False(obj.Require("Placeholder").ActiveSelf);
        Assert.Equal("奖品", obj.Require("Text").RequireComponent<Label>().Text);
        Assert.Equal(0, events);
    }

    [Fact]
    public void CaretIsShownAfterTheTextWhileFocused()
    {
        var field = Focused(text: "ab");
        var caret = field.SceneObject.Require("Caret");
        // This short text fits and does not shift, so the rectangle read once serves both caret
        // checks.
        var text = field.SceneObject.Require("Text").Rect.WorldRect;
        Assert.True(caret.ActiveSelf);
        // the approximate measurer gives Latin letters half an em
        Assert.Equal(text.X + Theme.TextSize, caret.Rect.WorldRect.Center.X, 2);
        host.Press(Key.Left);
        Assert.Equal(text.X + Theme.TextSize * 0.5f, caret.Rect.WorldRect.Center.X, 2);
        host.Press(Key.Enter);
        Assert.False(caret.ActiveSelf);
    }

    [Fact]
    public void LongTextMovesAsideToKeepTheCaretInTheFieldAndComesBackOnBlur()
    {
        var field = Focused();
        var text = field.SceneObject.Require("Text");
        var caret = field.SceneObject.Require("Caret");
        var home = text.Rect.WorldRect;
        host.Type(new string('奖', 20));
        Assert.Equal(home.XMax, caret.Rect.WorldRect.Center.X, 2);
        // The text is 20 text sizes wide and must end at the right edge to keep the caret in view,
        // so its left edge moves out of the field by the excess.
        Assert.Equal(home.XMax - 20 * Theme.TextSize, text.Rect.WorldRect.X, 2);
        host.Press(Key.Home);
        Assert.Equal(home.X, caret.Rect.WorldRect.Center.X, 2);
        // End shifts the text aside again, so that leaving the field with Enter has a shift to
        // undo.
        host.Press(Key.End);
        host.Press(Key.Enter);
        Assert.Equal(home, text.Rect.WorldRect);
    }

    [Fact]
    public void PressOnTheFocusedFieldPutsTheCaretAtTheNearestBoundary()
    {
        var field = Focused(text: "一二三四");
        var text = field.SceneObject.Require("Text").Rect.WorldRect;
        // Characters are one text size wide, so the halfway point between boundaries 1 and 2 is at
        // 1.5. A press at 1.4 goes to 1, the next one at 1.6 goes to 2, and one at the right edge,
        // past the text, goes to its end at 4.
        host.TapAt(new System.Numerics.Vector2(text.X + Theme.TextSize * 1.4f, text.Center.Y));
        Assert.Equal(1, field.CaretPosition);
        host.TapAt(new System.Numerics.Vector2(text.X + Theme.TextSize * 1.6f, text.Center.Y));
        Assert.Equal(2, field.CaretPosition);
        host.TapAt(new System.Numerics.Vector2(text.XMax, text.Center.Y));
        Assert.Equal(4, field.CaretPosition);
        Assert.True(field.IsFocused);
    }
}
