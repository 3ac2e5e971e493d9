using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Runs a scene without a window: a manual clock, silent audio, a fresh temp data folder.
/// Tests drive it through the same input path as the desktop: find an object, tap it, type, step frames.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsData;

    public HeadlessHost(Action<HeadlessHostOptions>? configure = null)
    {
        var o = new HeadlessHostOptions();
        configure?.Invoke(o);
        _ownsData = o.DataPath == null;
        string data = o.DataPath ?? Path.Combine(Path.GetTempPath(), "kestrova-test-" + Guid.NewGuid().ToString("N"));
        Clock = o.Clock ?? new ManualClock();
        Log = new RecordingLog(o.EchoLog || o.LogPath != null ? new ConsoleFileLog(o.LogPath, o.Files, o.EchoLog) : null);
        Platform = new HeadlessPlatform(o.Language);
        Audio = new SilentAudio(Clock);
        var folder = new DataFolder(data, o.Files);
        Services = new EngineServices
        {
            Clock = Clock,
            Random = o.Random ?? new EngineRandom(12345),
            Log = Log,
            Data = folder,
            Preferences = new Preferences(Path.Combine(folder.Path, "preferences.json"), Log, o.Files),
            Resources = new FileResources(o.AssetsPath ?? Path.Combine(AppContext.BaseDirectory, "assets"), Log),
            Audio = Audio,
            Http = o.Http ?? new HttpClientService(),
            Platform = Platform,
            Text = o.Text ?? new ApproximateTextMeasurer(),
        };
        Scene = new Scene(Services);
        Scene.SetScreen(o.ScreenWidth, o.ScreenHeight);
    }

    public Scene Scene { get; }

    public EngineServices Services { get; }

    public ManualClock Clock { get; }

    public RecordingLog Log { get; }

    public HeadlessPlatform Platform { get; }

    public SilentAudio Audio { get; }

    public string DataPath => Services.Data.Path;

    /// <summary>Runs frames, advancing the clock by one frame step each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(Scene.FrameSeconds);
            Scene.RunFrame(Scene.FrameSeconds);
        }
    }

    /// <summary>Runs frames for a span of scene time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / Scene.FrameSeconds - 1e-6));

    /// <summary>Runs frames until the condition holds; fails after maxFrames.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"not reached within {maxFrames} frames: {what ?? "condition"}");
    }

    public SceneObject Find(string path) =>
        Scene.Root.Find(path) ?? throw new InvalidOperationException($"no scene object at '{path}'");

    /// <summary>Presses and releases at the centre of an object, one frame each, through the real input path.</summary>
    public void Tap(string path) => Tap(Find(path));

    public void Tap(SceneObject target)
    {
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"'{target}' is hidden and cannot be tapped");
        TapAt(target.Rect.WorldRect.Center);
    }

    public void TapAt(Vector2 canvasPos)
    {
        Scene.Input.Post(new PointerDownEvent(canvasPos));
        Step();
        Scene.Input.Post(new PointerUpEvent(canvasPos));
        Step();
    }

    /// <summary>Presses at a point, moves in steps to another and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Scene.Input.Post(new PointerDownEvent(from));
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Scene.Input.Post(new PointerMoveEvent(Vector2.Lerp(from, to, i / (float)steps)));
            Step();
        }
        Scene.Input.Post(new PointerUpEvent(to));
        Step();
    }

    public void Wheel(SceneObject over, float delta)
    {
        Scene.Input.Post(new WheelEvent(over.Rect.WorldRect.Center, delta));
        Step();
    }

    public void Type(string text)
    {
        Scene.Input.Post(new TextEvent(text));
        Step();
    }

    public void Press(Key key)
    {
        Scene.Input.Post(new KeyEvent(key));
        Step();
    }

    public void Dispose()
    {
        if (Services.Http is IDisposable d) d.Dispose();
        if (_ownsData)
        {
            try
            {
                Directory.Delete(DataPath, recursive: true);
            }
            catch (IOException e)
            {
                Log.Error($"temp data folder {DataPath} not removed: {e.Message}");
            }
        }
    }
}

public sealed class HeadlessHostOptions
{
    public float ScreenWidth { get; set; } = 1080;
    public float ScreenHeight { get; set; } = 1920;
    public string? DataPath { get; set; }
    /// <summary>The file operations of the data folder and the preferences (null: the real disk).</summary>
    public IFileSystem? Files { get; set; }
    /// <summary>A log file that also receives every line (null: the log stays in memory).</summary>
    public string? LogPath { get; set; }
    public string? AssetsPath { get; set; }
    public ManualClock? Clock { get; set; }
    public IEngineRandom? Random { get; set; }
    public IHttpService? Http { get; set; }
    public ITextMeasurer? Text { get; set; }
    public SystemLanguage Language { get; set; } = SystemLanguage.English;
    public bool EchoLog { get; set; }
}
