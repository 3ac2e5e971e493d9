/*
 * Builds the scene objects of the acted-out reward video and hands back references to the parts
 * that change while it runs. Build makes the tree from the root down, using Text and MakeButton
 * for labels and buttons, and passes the finished parts to the private constructor. No click
 * handler, timer or countdown text is set here, so the code holding the panel must wire the
 * buttons, move the bar, write the countdown and switch the question on and off.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.StandIns;

/// <summary>
/// The stand-in's window-filling video panel: dimmed backdrop, countdown, bar, close button and the give-up
/// question. It is a modal layer, and so is the question on it: shown over an open dialog, the panel alone
/// takes the pointer and the keyboard.
/// </summary>
public sealed class StandInAdsPanel
{
    /// <summary>
    /// Used by both the root and the question. Each layer lets 20% of what lies below show through,
    /// so with the question open the app behind is down to about 4%.
    /// </summary>
    private static readonly Color Backdrop = new(0, 0, 0, 0.8f);
    private static readonly Color Screen = Color.FromBytes(34, 36, 44);
    private static readonly Color Accent = Color.FromBytes(230, 160, 40);
    private static readonly ButtonColors ButtonLook = new(Color.FromBytes(70, 72, 84), Color.FromBytes(40, 42, 50), Color.FromBytes(70, 72, 84, 110));

    private StandInAdsPanel(SceneObject root, Label countdown, Slider bar, Button close, SceneObject confirm, Button giveUp, Button keepWatching)
    {
        Root = root;
        Countdown = countdown;
        Bar = bar;
        CloseButton = close;
        Confirm = confirm;
        GiveUpButton = giveUp;
        KeepWatchingButton = keepWatching;
    }

    public SceneObject Root { get; }

    public Label Countdown { get; }

    public Slider Bar { get; }

    public Button CloseButton { get; }

    /// <summary>The give-up question, shown over the video.</summary>
    public SceneObject Confirm { get; }

    public Button GiveUpButton { get; }

    public Button KeepWatchingButton { get; }

    /// <summary>
    /// Stretches the parent it is given as well as adding to it, and each call adds another
    /// "rewardvideo" child, so a caller that wants one panel must keep the result.
    /// </summary>
    public static StandInAdsPanel Build(SceneObject parent)
    {
        parent.Rect.Stretch();
        var root = parent.AddChild("rewardvideo");
        root.Rect.Stretch();
        root.AddComponent(new Image { Color = Backdrop });
        root.AddComponent(new Modal());

        var video = root.AddChild("video");
        video.Rect.Stretch(40, 200, 40, 200);
        video.AddComponent(new Image { Color = Screen, CornerRadius = 24 });
        // the title clears the close button; the countdown and its bar sit in the middle of the video
        Text(video, "title", "激励视频（演示）", 56, new Vector2(0, -170));
        var countdown = Text(video, "countdown", "", 48, new Vector2(0, 0));
        // Replaces the top anchoring set by Text. The label's lower edge sits 30 above the video's
        // centre and the bar's upper edge 30 below it, leaving 60 between them.
        countdown.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(900, 48 * 1.6f));
        var barObject = video.AddChild("progress");
        barObject.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(800, 36));
        barObject.AddComponent(new Image { Color = Color.FromBytes(80, 82, 94), CornerRadius = 18, RaycastTarget = false });
        var fill = barObject.AddChild("Fill");
        fill.Rect.Stretch();
        var fillImage = fill.AddComponent(new Image { Color = Accent, CornerRadius = 18, RaycastTarget = false });
        // Progress is a fraction from 0 to 1; the slider is not interactable, so the user cannot
        // drag the video forward.
        var bar = barObject.AddComponent(new Slider { MinValue = 0, MaxValue = 1, Interactable = false, Fill = fillImage });
        var close = MakeButton(video, "close", "关闭");
        // Reaches from 30 to 130 below the video's top edge; the title starts at 170, which leaves
        // 40 free. A taller button needs the title moved too.
        close.Rect.Place(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-30, -30), new Vector2(200, 100));

        var confirm = root.AddChild("confirm");
        confirm.Rect.Stretch();
        confirm.AddComponent(new Image { Color = Backdrop });
        confirm.AddComponent(new Modal());
        var box = confirm.AddChild("box");
        box.Rect.SizeDelta = new Vector2(900, 560);
        box.AddComponent(new Image { Color = Screen, CornerRadius = 24 });
        // Text sizes for a single line, 44 * 1.6 = 70.4 high; the larger size gives the question
        // room to wrap and keeps it inside the 900 wide box.
        Text(box, "question", "现在关闭将无法获得奖励，确定放弃吗？", 44, new Vector2(0, -80)).Rect.SizeDelta = new Vector2(800, 200);
        var giveUp = MakeButton(box, "giveup", "放弃奖励");
        // The two answers meet around the box's centre line: this one ends 20 left of it, the
        // other starts 20 right, so 360 + 40 + 360 = 760 of the 900 width is used.
        giveUp.Rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(1, 0), new Vector2(-20, 60), new Vector2(360, 120));
        var keep = MakeButton(box, "keepwatching", "继续观看");
        keep.Rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(20, 60), new Vector2(360, 120));
        // The question starts hidden, so its modal layer does not cover the video's close button
        // from the outset.
        confirm.SetActive(false);

        return new StandInAdsPanel(root, countdown, bar, close.RequireComponent<Button>(), confirm,
            giveUp.RequireComponent<Button>(), keep.RequireComponent<Button>());
    }

    private static Label Text(SceneObject parent, string name, string text, float size, Vector2 fromTop)
    {
        var o = parent.AddChild(name);
        o.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), fromTop, new Vector2(900, size * 1.6f));
        return o.AddComponent(new Label { Text = text, FontSize = size, Color = Color.White, RaycastTarget = false });
    }

    /// <summary>
    /// Returns the object, not the Button, because the caller still has to place it. The caption is
    /// no raycast target, so a press on the words reaches the button beneath.
    /// </summary>
    private static SceneObject MakeButton(SceneObject parent, string name, string caption)
    {
        var o = parent.AddChild(name);
        o.AddComponent(new Image { Color = ButtonLook.Normal, CornerRadius = 20 });
        o.AddComponent(new Button { Colors = ButtonLook });
        var label = o.AddChild("Text");
        label.Rect.Stretch();
        label.AddComponent(new Label { Text = caption, FontSize = 44, Color = Color.White, RaycastTarget = false });
        return o;
    }
}
