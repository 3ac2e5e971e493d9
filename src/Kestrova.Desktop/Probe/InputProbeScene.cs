using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>
/// A fixed scene for checking the window itself: a Chinese title, a button that counts its clicks,
/// a gift sign that neither starting font has, a character no font has, a clipping mask with an oversized child, a quit button,
/// and a logger of keys, text and wheel turns.
/// Everything it hears goes to the log as "probe ..." lines.
/// </summary>
public static class InputProbeScene
{
    public static readonly Color Background = Color.White;
    public static readonly Color TitleColor = Color.FromBytes(220, 0, 0);
    public static readonly Color ButtonColor = Color.FromBytes(30, 90, 220);
    public static readonly Color MaskColor = Color.FromBytes(128, 128, 128);
    public static readonly Color OverflowColor = Color.FromBytes(0, 200, 0);
    public static readonly Color GiftColor = Color.FromBytes(150, 0, 200);

    /// <summary>Canvas rects, for a 1080x1920 reference: the title band, the button, the mask (x, y from the bottom, w, h).</summary>
    public static readonly Rect TitleRect = new(40, 1920 - 60 - 200, 1000, 200);
    public static readonly Rect ButtonRect = new(240, 840, 600, 240);
    public static readonly Rect MaskRect = new(340, 200, 400, 200);

    /// <summary>Where the gift sign is drawn.</summary>
    public static readonly Rect GiftRect = new(440, 1240, 200, 200);

    /// <summary>U+1F381, a character the Chinese and Latin fonts lack.</summary>
    public const string Gift = "\U0001F381";

    /// <summary>Where a character no font has is drawn, right of the gift.</summary>
    public static readonly Rect NoGlyphRect = new(680, 1240, 200, 200);

    /// <summary>A private-use character, which no font holds.</summary>
    public const string NoGlyph = "\U0010FFFD";

    /// <summary>A button that asks the platform to quit.</summary>
    public static readonly Rect QuitRect = new(40, 40, 200, 120);

    /// <summary>Where the optional sprite is drawn: over the button's right end.</summary>
    public static readonly Rect SpriteRect = new(640, 880, 160, 160);

    /// <summary>A PNG of this name in the data folder is shown at <see cref="SpriteRect"/>.</summary>
    public const string SpriteName = "probe-sprite";

    public const string Title = "中文标题 抽奖";

    public static void Build(Scene scene)
    {
        var root = scene.Root;
        root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0.5f });
        scene.ApplyCanvasScale();

        var background = root.AddChild("background");
        background.Rect.Stretch();
        background.AddComponent(new Image { Color = Background });
        background.AddComponent(new ProbeReporter());

        // the title keeps to the top edge when the window changes shape
        var title = root.AddChild("title");
        title.Rect.Place(new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(TitleRect.X, TitleRect.Y - 1920), new Vector2(TitleRect.Width, TitleRect.Height));
        title.AddComponent(new Label { Text = Title, FontSize = 96, Color = TitleColor, FontStyle = FontStyle.Bold });

        var button = Place(root.AddChild("button"), ButtonRect);
        button.AddComponent(new Image { Color = ButtonColor, CornerRadius = 40 });
        var count = button.AddChild("count");
        count.Rect.Stretch();
        var countLabel = count.AddComponent(new Label { Text = "点击 0", FontSize = 64, Color = Color.White });
        int clicks = 0;
        button.AddComponent(new Button()).OnClick(() =>
        {
            clicks++;
            countLabel.Text = $"点击 {clicks}";
            scene.Services.Log.Info($"probe click {clicks}");
        });

        var gift = Place(root.AddChild("gift"), GiftRect);
        gift.AddComponent(new Label { Text = Gift, FontSize = 160, Color = GiftColor });
        Place(root.AddChild("noglyph"), NoGlyphRect).AddComponent(new Label { Text = NoGlyph, FontSize = 160, Color = GiftColor });

        var quit = Place(root.AddChild("quit"), QuitRect);
        quit.AddComponent(new Image { Color = Color.FromBytes(60, 60, 60) });
        quit.AddComponent(new Button()).OnClick(() => scene.Services.Platform.Quit());

        var data = scene.Services.Data.Path;
        if (new FileResources(data, scene.Services.Log).Load<Sprite>(SpriteName) is { } sprite)
        {
            var picture = Place(root.AddChild("sprite"), SpriteRect);
            picture.AddComponent(new Image { Sprite = sprite, RaycastTarget = false });
        }

        var mask = Place(root.AddChild("mask"), MaskRect);
        mask.AddComponent(new Image { Color = MaskColor });
        mask.AddComponent(new RectMask());
        var overflow = mask.AddChild("overflow");
        overflow.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 600));
        var overflowImage = overflow.AddComponent(new Image { Color = OverflowColor });
        overflowImage.RaycastTarget = false;
    }

    private static SceneObject Place(SceneObject o, Rect r)
    {
        o.Rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height));
        return o;
    }

    /// <summary>Takes the focus when the background is pressed and logs what the keyboard and wheel send.</summary>
    private sealed class ProbeReporter : Component, IFocusHandler, IScrollHandler
    {
        public override void Start() => Engine.Log.Info("probe ready");

        public void OnFocus() => Engine.Log.Info("probe focus");

        public void OnBlur() => Engine.Log.Info("probe blur");

        public void OnKey(Key key) => Engine.Log.Info($"probe key {key}");

        public void OnText(string text) => Engine.Log.Info($"probe text {text}");

        public void OnScroll(float delta) => Engine.Log.Info($"probe wheel {delta:+0.##;-0.##}");

        public override void OnApplicationPause(bool paused) => Engine.Log.Info($"probe pause {paused}");

        public override void OnApplicationQuit() => Engine.Log.Info("probe quit");
    }
}
