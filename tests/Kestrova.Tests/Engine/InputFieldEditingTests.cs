/*
 * Drives input fields in a headless scene with taps, keys and typed text, and checks the text, the
 * caret index and the caret object that result. Focused builds a field, starts the host and taps
 * it, so a test begins with the caret behind the last character. Further fields have to be in the
 * scene before that call, because it starts the host. The blink tests count host steps, about 30
 * of which make half a second.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

/// <summary>Editing inside a field's text, what typing is refused, and how the caret shows.</summary>
public sealed class InputFieldEditingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A limit of 0 means no limit, as the paste rows with 0 show. The text is in place before the
    /// tap, so it is what the edit begins with.
    /// </summary>
    private InputField Focused(InputContentType type = InputContentType.Standard, string text = "", int limit = 0)
    {
        var field = Widgets.InputField(host.Scene.Root, "field", "请输入", type).RequireComponent<InputField>();
        field.Text = text;
        field.CharacterLimit = limit;
        host.Started();
        host.Tap(field.SceneObject);
        return field;
    }

    private bool CaretShown(InputField field) => field.SceneObject.Require("Caret").ActiveSelf;

    /// <summary>
    /// From caret 4 in "abcd", two Lefts give 2; Backspace then removes the b before it and leaves
    /// 1, while Delete removes the c after it and stays at 2. In the last row Left gives 3, three
    /// Backspaces take c, b and a, and the fourth finds nothing at 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Left, Key.Left }, "abcd", 2)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Backspace }, "acd", 1)]
    [InlineData(new[] { Key.Left, Key.Left, Key.Delete }, "abd", 2)]
    [InlineData(new[] { Key.Home, Key.Right, Key.Right, Key.Left }, "abcd", 1)]
    [InlineData(new[] { Key.Home, Key.Right, Key.Backspace }, "bcd", 0)]
    [InlineData(new[] { Key.Left, Key.Backspace, Key.Backspace, Key.Backspace, Key.Backspace }, "d", 0)]
    public void KeysInsideTheTextWorkOnTheCharacterNextToTheCaret(Key[] keys, string text, int caret)
    {
        var field = Focused(text: "abcd");
        foreach (var k in keys) host.Press(k);
        Assert.Equal(text, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        // Typing proves that the reported index is the real insertion point: "acd" with the caret
        // at 1 becomes "aXcd".
        host.Type("X");
        Assert.Equal(text.Insert(caret, "X"), field.Text);
    }

    [Fact]
    public void ANumberTypedKeyByKeyFillsTheLimitWithDigitsAfterItsSign()
    {
        var field = Focused(InputContentType.IntegerNumber, limit: 3);
        // One call per character means each is judged against the text already there. The sign
        // does not count, so 1, 2 and 3 fill the limit and 4 and 5 are refused. After the
        // Backspace there is room for the 9 but not for the 8.
        foreach (char c in "-12345") host.Type(c.ToString());
        Assert.Equal("-123", field.Text);
        host.Press(Key.Backspace);
        host.Type("9");
        host.Type("8");
        Assert.Equal("-129", field.Text);
    }

    /// <summary>
    /// The text arrives in one piece but is filtered character by character. For "1 000" with limit
    /// 3, the 1 is taken, the space is dropped without counting, two zeros fill the limit and the
    /// third is refused, which leaves "100".
    /// </summary>
    [Theory]
    // refused characters take no room under the limit
    [InlineData(InputContentType.IntegerNumber, 2, "a1b2c3", "12")]
    [InlineData(InputContentType.IntegerNumber, 3, "1 000", "100")]
    // a keycap is one character that merely starts with a digit
    [InlineData(InputContentType.IntegerNumber, 0, "1\uFE0F\u20E32", "2")]
    [InlineData(InputContentType.IntegerNumber, 0, "5\u0301", "")]
    // control characters other than line breaks are dropped
    [InlineData(InputContentType.Standard, 0, "a\tb\u0008c", "abc")]
    [InlineData(InputContentType.Standard, 3, "\u001b\u001bxyz", "xyz")]
    public void PastedTextKeepsOnlyWhatTheFieldTakes(InputContentType type, int limit, string pasted, string expected)
    {
        var field = Focused(type, limit: limit);
        host.Type(pasted);
        Assert.Equal(expected, field.Text);
        Assert.Equal(expected.Length, field.CaretPosition);
    }

    [Fact]
    public void TheCaretBlinksEveryHalfSecondAndShowsAtOnceOnEachKey()
    {
        // focused in what would be an off half of a blink counted from the start
        host.Step(35);
        var field = Focused(text: "ab");
        var shown = new List<bool>();
        // The state is read before each step, so the first sample shows the caret straight after
        // the tap.
        for (int i = 0; i < 120; i++)
        {
            shown.Add(CaretShown(field));
            host.Step();
        }
        // on for half a second, off for half a second, on again
        Assert.All(shown.Take(28), Assert.True);
        // The sampled ranges leave out the steps around each switch, 28 to 31, 58 to 61 and 88 to
        // 91, so a step or two of drift does not fail the test.
        Assert.All(shown.Skip(32).Take(26), Assert.False);
        Assert.All(shown.Skip(62).Take(26), Assert.True);
        Assert.All(shown.Skip(92).Take(26), Assert.False);

        // The 120 steps above are two full blinks, so 35 more end in an off half. A key restarts
        // the blink, and the waits of 40 below again end between 30 and 60 steps, with the caret
        // hidden.
        host.Step(35);
        Assert.False(CaretShown(field));
        host.Press(Key.Left);
        Assert.True(CaretShown(field), "moving the caret shows it");
        host.Step(40);
        Assert.False(CaretShown(field));
        host.Type("c");
        Assert.True(CaretShown(field), "typing shows the caret");
        host.Step(40);
        host.Press(Key.Backspace);
        Assert.True(CaretShown(field), "deleting shows the caret");
    }

    [Fact]
    public void TabbingIntoAFieldShowsItsCaretAtOnce()
    {
        var second = Widgets.InputField(host.Scene.Root, "second", "").RequireComponent<InputField>();
        second.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 300);
        var first = Focused();
        // The first field's caret is now in its off half, so the second would start hidden if it
        // carried that blink on.
        host.Step(35);
        Assert.False(CaretShown(first));
        host.Press(Key.Tab);
        Assert.True(second.IsFocused);
        Assert.True(CaretShown(second));
    }

    [Fact]
    public void TheCaretStandsOnTheTextsLineWhereverTheFieldIs()
    {
        var field = Widgets.InputField(host.Scene.Root, "field", "", InputContentType.Standard);
        field.Rect.AnchoredPosition = new System.Numerics.Vector2(-200, 500);
        host.Started();
        host.Tap(field);
        host.Type("ab");
        var text = field.Require("Text").Rect.WorldRect;
        var caret = field.Require("Caret").Rect.WorldRect;
        Assert.Equal(text.Center.Y, caret.Center.Y, 2);
        // Two Latin letters of half an em each put the caret one text size from the left edge.
        Assert.Equal(text.X + Theme.TextSize, caret.Center.X, 2);
        Assert.True(caret.Height > 0 && caret.Y >= text.Y && caret.YMax <= text.YMax, $"caret {caret} within the text's line {text}");
    }

    [Fact]
    public void TabInTheOnlyFieldEndsTheEdit()
    {
        var field = Focused(InputContentType.IntegerNumber);
        var ended = new List<string>();
        field.OnEndEdit(ended.Add);
        host.Type("42");
        // With no other field to go to, Tab must let go of the focus and not hand it back to the
        // same field.
        host.Press(Key.Tab);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "42" }, ended);
        Assert.False(CaretShown(field));
    }

    [Fact]
    public void TabReachesTheFieldsOfADialogWhateverRowsHoldThem()
    {
        var dialog = host.Scene.Root.AddChild("dialog");
        dialog.Rect.Stretch();
        // The modal layer is the range Tab searches. The two fields have different parents, so a
        // search among siblings would not find the second one.
        dialog.AddComponent(new Modal());
        var fields = new[] { "name", "count" }.Select((n, i) =>
        {
            // each field in a row of its own, a bare object
            var row = dialog.AddChild("row" + i);
            row.Rect.AnchoredPosition = new System.Numerics.Vector2(0, 300 - i * 300);
            return Widgets.InputField(row, n).RequireComponent<InputField>();
        }).ToArray();
        host.Started();
        host.Tap(fields[0].SceneObject);
        host.Press(Key.Tab);
        Assert.True(fields[1].IsFocused);
        host.Press(Key.Tab);
        Assert.True(fields[0].IsFocused);
    }

    [Fact]
    public void DeletingFromTheEndOfALongTextKeepsItsEndAtTheRightEdge()
    {
        var field = Focused();
        var text = field.SceneObject.Require("Text");
        var caret = field.SceneObject.Require("Caret");
        var home = text.Rect.WorldRect;
        host.Type(new string('奖', 20));
        host.Press(Key.Backspace);
        host.Press(Key.Backspace);
        host.Press(Key.Backspace);
        // 17 of the 20 characters are left, still too wide for the field. The caret stays at the
        // right edge and the text starts 17 text sizes to the left of it.
        Assert.Equal(home.XMax, caret.Rect.WorldRect.Center.X, 2);
        Assert.Equal(home.XMax - 17 * Theme.TextSize, text.Rect.WorldRect.X, 2);
        // once it fits again it starts at the left
        for (int i = 0; i < 10; i++) host.Press(Key.Backspace);
        // 7 characters are left and fit, so the shift is gone and the caret stands 7 text sizes
        // in.
        Assert.Equal(home.X, text.Rect.WorldRect.X, 2);
        Assert.Equal(home.X + 7 * Theme.TextSize, caret.Rect.WorldRect.Center.X, 2);
    }
}
