/*
 * Checks which scene object a tap, drag, wheel turn or key reaches, and in what order click and
 * end-of-edit handlers run. xUnit makes a new instance for each test case, so host and log start
 * fresh, and Dispose gives the host up afterwards. A test builds its widgets under Root, calls
 * Started, and then sends input through the host. Handlers append to log as they fire, so
 * comparing the list checks both their number and their order.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

public sealed class InputDispatchTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = new();

    public void Dispose() => host.Dispose();

    private SceneObject Root => host.Scene.Root;

    [Fact]
    public void LaterSiblingIsHitFirstUntilTheOrderChanges()
    {
        var back = TestScene.AddButton(Root, "back", 540, 960, log);
        TestScene.AddButton(Root, "front", 540, 960, log);
        host.Started();
        host.TapAt(new Vector2(540, 960));
        // Both buttons share one centre, so sibling order alone decides the hit. With back moved
        // to the end, the same point now reaches it, and the log grows from "click front" to
        // "click front", "click back".
        back.SceneObject.SetAsLastSibling();
        host.TapAt(new Vector2(540, 960));
        Assert.Equal(new[] { "click front", "click back" }, log);
    }

    [Fact]
    public void EscapeClicksTheBackButtonOfTheTopModalLayerOnlyOnceNoFieldTakesIt()
    {
        var dialog = TestScene.Box(Root, "dialog", 540, 960, 1080, 1920);
        var back = TestScene.AddButton(dialog, "back", 540, 300, log);
        dialog.AddComponent(new Modal { BackButton = back });
        var field = Widgets.InputField(dialog, "field");
        field.RequireComponent<InputField>().OnEndEdit(t => log.Add("end " + t));
        var inner = TestScene.Box(Root, "inner", 540, 960, 600, 600);
        var innerModal = inner.AddComponent(new Modal());
        // Inner starts hidden, which leaves dialog as the top modal layer for the first part of
        // the test.
        inner.SetActive(false);
        host.Started();

        host.Tap(field);
        host.Type("ab");
        // The focused field takes this Escape: it puts back the text the edit began with, which
        // was empty, and ends the edit. That is why the log gets "end " with nothing after it
        // although "ab" was typed, and why back is not clicked.
        host.Press(Key.Escape);
        Assert.Equal(new[] { "end " }, log);
        // No field has the focus any more, so the same key now reaches the modal layer and clicks
        // its back button.
        host.Press(Key.Escape);
        Assert.Equal(new[] { "end ", "click back" }, log);

        // a layer over it without a back button takes the key and does nothing with it
        inner.SetActive(true);
        host.Press(Key.Escape);
        // nor is a hidden or a disabled back button clicked
        inner.SetActive(false);
        back.SceneObject.SetActive(false);
        host.Press(Key.Escape);
        back.SceneObject.SetActive(true);
        back.Interactable = false;
        host.Press(Key.Escape);
        // another layer's button is never its back button
        back.Interactable = true;
        // The button is visible and interactable again, so what stops the click this time is that
        // it sits under dialog and not under inner, the layer now on top.
        innerModal.BackButton = back;
        inner.SetActive(true);
        host.Press(Key.Escape);
        Assert.Equal(new[] { "end ", "click back" }, log);
    }

    /// <summary>
    /// Pairs a way to end the edit with the log it must leave. The first strings have to match the
    /// cases of the switch below; one without a case would end nothing and fail on an empty log.
    /// </summary>
    public static TheoryData<string, string[]> EndingsOfAnEdit => new()
    {
        { "tap button", new[] { "end 12", "click draw" } },
        { "tap empty", new[] { "end 12" } },
        { "tap other field", new[] { "end 12" } },
        { "enter", new[] { "end 12" } },
        { "tab", new[] { "end 12" } },
    };

    [Theory]
    [MemberData(nameof(EndingsOfAnEdit))]
    public void EndOfEditFiresOnceAndBeforeTheClickThatTookTheFocus(string how, string[] expected)
    {
        var fieldObj = Widgets.InputField(Root, "tickets", "", InputContentType.IntegerNumber);
        fieldObj.Rect.AnchoredPosition = new Vector2(0, 300);
        var field = fieldObj.RequireComponent<InputField>().OnEndEdit(t => log.Add("end " + t));
        var draw = Widgets.Button(Root, "draw", "抽奖");
        draw.Rect.AnchoredPosition = new Vector2(0, -300);
        draw.RequireComponent<Button>().OnClick(() => log.Add("click draw"));
        var other = Widgets.InputField(Root, "name");
        host.Started();

        host.Tap(fieldObj);
        Assert.True(field.IsFocused);
        host.Type("12");
        switch (how)
        {
            case "tap button": host.Tap(draw); break;
            // This point lies in a corner away from the three widgets. The tap hits none of them
            // but still takes the focus from the field.
            case "tap empty": host.TapAt(new Vector2(50, 50)); break;
            case "tap other field": host.Tap(other); break;
            case "enter": host.Press(Key.Enter); break;
            case "tab": host.Press(Key.Tab); break;
        }

        Assert.Equal(expected, log);
        Assert.False(field.IsFocused);
        // Focus lands on the other field just for the tap on it and for Tab, which finds it as the
        // next field. After Enter, a tap on the button or a tap on nothing it stays unfocused.
        Assert.Equal(how is "tap other field" or "tab", other.RequireComponent<InputField>().IsFocused);
        Assert.Equal("12", field.Text);
    }

    [Fact]
    public void HidingTheFieldsPanelEndsTheEdit()
    {
        var panel = Root.AddChild("panel");
        panel.Rect.Stretch();
        var field = Widgets.InputField(panel, "name").RequireComponent<InputField>().OnEndEdit(t => log.Add("end " + t));
        host.Started();
        host.Tap(field.SceneObject);
        host.Type("张三");
        // Hiding an ancestor is enough to end the edit. The log is checked with no step in
        // between, so the handler has to run inside SetActive.
        panel.SetActive(false);
        Assert.Equal(new[] { "end 张三" }, log);
        Assert.Null(host.Scene.Input.Focused);
        // Text typed while nothing has the focus must not reach the field that had it last.
        host.Type("x");
        Assert.Equal("张三", field.Text);
    }

    [Fact]
    public void DragOverAButtonInAScrollListScrollsAndCancelsItsClick()
    {
        var view = Widgets.ScrollView(Root, "list");
        view.Rect.SizeDelta = new Vector2(1000, 800);
        var scroll = view.RequireComponent<ScrollView>();
        // Content 3000 high in a view of 800 leaves far more room than the 300 units dragged
        // below, so the end of the list does not cut the movement short.
        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 3000);
        var row = Widgets.Button(scroll.Content.Owner, "row0", "第一行");
        var rowButton = row.RequireComponent<Button>().OnClick(() => log.Add("click row0"));
        // The row hangs 100 units below the content's top and is 120 high, so it covers 100 to
        // 220. After a scroll of 300 it lies from -200 to -80, wholly above the window.
        row.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(900, 120));
        int changes = 0;
        scroll.ValueChanged += _ => changes++;
        host.Started();

        host.Tap(row);
        Assert.Equal(new[] { "click row0" }, log);
        var from = row.Rect.WorldRect.Center;
        host.DragAndHold(from, from + new Vector2(0, 300));

        // The log still holds just the click of the earlier tap and the button is no longer
        // pressed: the drag has taken the gesture over from the row.
        Assert.Equal(new[] { "click row0" }, log);
        Assert.False(rowButton.IsPressed);
        Assert.True(changes > 0);
        // The content follows the pointer one to one, so 300 units of drag give an offset of 300.
        Assert.Equal(300, scroll.Content.AnchoredPosition.Y, 3);
        // scrolled out of the window, the row is clipped and takes no tap
        host.TapAt(from + new Vector2(0, 300));
        Assert.Single(log);
    }

    [Fact]
    public void DialogBlocksTheRowsBehindItButTheToastDoesNot()
    {
        var screen = Widgets.Blocker(Root, "screen", Color.White);
        var view = Widgets.ScrollView(screen, "list");
        var scroll = view.RequireComponent<ScrollView>();
        scroll.Content.SetSizeWithCurrentAnchors(Axis.Vertical, 3000);
        var row = Widgets.Button(scroll.Content.Owner, "row0", "行");
        row.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(900, 120));
        row.RequireComponent<Button>().OnClick(() => log.Add("click row0"));
        // Added to Root after screen, the dialog lies over the list and takes the pointer first.
        var dialog = Widgets.Blocker(Root, "dialog");
        var plane = Widgets.Panel(dialog, "plane");
        plane.Rect.AnchoredPosition = new Vector2(0, 600);
        Widgets.Button(plane, "0", "确定").RequireComponent<Button>().OnClick(() =>
        {
            log.Add("click ok");
            dialog.SetActive(false);
        });
        host.Started();

        host.Tap(row);
        host.Wheel(view, -3);
        host.Drag(row.Rect.WorldRect.Center, row.Rect.WorldRect.Center + new Vector2(0, 300));
        // The half second gives any scrolling that would carry on after the drag time to show
        // before the offset is checked against 0.
        host.StepSeconds(0.5);
        Assert.Empty(log);
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y);

        host.Tap("dialog/plane/0");
        var toast = Root.AddChild("toast");
        toast.Rect.Stretch();
        // The toast is the last sibling and covers the whole canvas. With RaycastTarget off its
        // image is passed over, so the tap below still reaches the row.
        toast.AddComponent(new Image { Color = Theme.ToastBackground, RaycastTarget = false });
        Widgets.Label(toast, "text", "已保存");
        host.Tap(row);
        Assert.Equal(new[] { "click ok", "click row0" }, log);
    }

    [Fact]
    public void NotInteractableButtonIgnoresThePointerAndShowsDimmed()
    {
        var obj = Widgets.Button(Root, "save", "保存");
        var button = obj.RequireComponent<Button>().OnClick(() => log.Add("click"));
        button.Interactable = false;
        host.Started();

        // Press and release are posted apart, with a step after each, so that the pressed state
        // can be read in between.
        host.Scene.Input.Post(new PointerDownEvent(obj.Rect.WorldRect.Center));
        host.Step();
        Assert.False(button.IsPressed);
        host.Scene.Input.Post(new PointerUpEvent(obj.Rect.WorldRect.Center));
        host.Step();
        host.Press(Key.Enter);

        Assert.Empty(log);
        Assert.Equal(Theme.PrimaryButton.Disabled, obj.RequireComponent<Image>().Color);
        // The image takes its normal colour back in the setter itself, as no step comes before the
        // check.
        button.Interactable = true;
        Assert.Equal(Theme.PrimaryButton.Normal, obj.RequireComponent<Image>().Color);
    }

    [Fact]
    public void PressedButtonShowsThePressedColourWhileHeld()
    {
        var obj = Widgets.Button(Root, "draw", "抽奖");
        host.Started();
        // The button is held across the first check and let go before the second, so the colour
        // has to follow both events.
        host.Scene.Input.Post(new PointerDownEvent(obj.Rect.WorldRect.Center));
        host.Step();
        Assert.Equal(Theme.PrimaryButton.Pressed, obj.RequireComponent<Image>().Color);
        host.Scene.Input.Post(new PointerUpEvent(obj.Rect.WorldRect.Center));
        host.Step();
        Assert.Equal(Theme.PrimaryButton.Normal, obj.RequireComponent<Image>().Color);
    }

    [Fact]
    public void EndEditHandlerThatHidesThePressedButtonKeepsItsClickFromFiring()
    {
        var panel = Root.AddChild("panel");
        panel.Rect.Stretch();
        var field = Widgets.InputField(Root, "name");
        field.Rect.AnchoredPosition = new Vector2(0, 500);
        field.RequireComponent<InputField>().OnEndEdit(_ =>
        {
            log.Add("end");
            panel.SetActive(false);
        });
        var confirm = Widgets.Button(panel, "confirm", "确定");
        confirm.RequireComponent<Button>().OnClick(() => log.Add("click confirm"));
        host.Started();

        host.Tap(field);
        // The press first takes the focus from the field, whose handler hides the panel with
        // confirm in it. By the time a click would fire the button is inactive, so the log stops
        // at "end".
        host.TapAt(confirm.Rect.WorldRect.Center);
        Assert.Equal(new[] { "end" }, log);
    }

    [Fact]
    public void ClickHandlerMaySwapTheScreenUnderThePointer()
    {
        var first = TestScene.AddButton(Root, "first", 540, 960, log);
        var second = TestScene.AddButton(Root, "second", 540, 960, log);
        second.SceneObject.SetActive(false);
        // This handler runs besides the one that logs the click. It changes the tree while the
        // click is still being handled.
        first.OnClick(() =>
        {
            first.SceneObject.SetActive(false);
            second.SceneObject.SetActive(true);
            second.SceneObject.AddChild("added").AddComponent(new Image());
        });
        host.Started();
        host.TapAt(new Vector2(540, 960));
        // The same point now belongs to second. Two log entries in all also show that the first
        // tap did not go on to click the button that appeared beneath it.
        host.TapAt(new Vector2(540, 960));
        Assert.Equal(new[] { "click first", "click second" }, log);
    }
}
