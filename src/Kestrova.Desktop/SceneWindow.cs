using System.Runtime.InteropServices;
using Kestrova.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrova.Desktop;

/// <summary>
/// The MonoGame window around a scene: a fixed 60-frame step that runs the scene's frame function,
/// the screen size on resize, pause and resume on focus loss and gain, quit when the window closes.
/// A frame whose drawing is the one already on screen is not drawn nor presented, and between frames the
/// loop sleeps until the next one is due instead of spinning.
/// </summary>
internal sealed class SceneWindow : Game
{
    private readonly Task<Scene> _built;
    private Scene _scene = null!;
    private readonly RenderPreload _preload;
    private readonly DesktopOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly List<PosixSignalRegistration> _signals = new();
    private SdlInputWatch? _input;
    private InputTranslator _translator = null!;
    private SceneRenderer? _renderer;
    private bool _paused;
    private bool _resizing;
    private volatile bool _signalled;
    private int _drawn;
    private int _drawnAtSize;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _owed;
    private double _last;
    private long _presentedVersion = -1;

    /// <summary>Frames drawn whatever the drawing: the first ones at a size, until the window is surely on screen.</summary>
    private int _mustPresent = 3;
    private Sdl.SdlRect? _textInputRect;

    /// <param name="preload">The scene being built and what its first frame needs: the window waits for them before it.</param>
    public SceneWindow(RenderPreload preload, DesktopOptions options)
    {
        _built = preload.Scene;
        _preload = preload;
        _options = options;
        var (width, height) = FitToDisplay(options.Width, options.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
        };
        // the 60-frame step is kept here (see Update): MonoGame's own spins through the last milliseconds of each frame
        IsFixedTimeStep = false;
        // keep drawing at full rate without the focus; the scene hears the pause itself
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += (_, _) => OnResize();
        Activated += (_, _) => SetPaused(false);
        Deactivated += (_, _) => SetPaused(true);
        Exiting += (_, _) => _scene?.Quit();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            _signals.Add(PosixSignalRegistration.Create(signal, ctx =>
            {
                // end through the window's own exit, so the scene hears the quit
                ctx.Cancel = true;
                _signalled = true;
            }));
    }

    /// <summary>Frames the scene has run.</summary>
    public int Frames { get; private set; }

    protected override void Initialize()
    {
        _scene = _built.GetAwaiter().GetResult();
        base.Initialize();
        _input = SdlInputWatch.Start();
        Sdl.SDL_SetWindowMinimumSize(Window.Handle, _options.MinWidth, _options.MinHeight);
        _translator = new InputTranslator(_scene);
        ApplyScreen();
    }

    protected override void LoadContent()
    {
        _renderer = new SceneRenderer(GraphicsDevice, _preload, _scene.Services.Log);
    }

    /// <summary>Frames run behind wall time at most; a longer stall (a window dragged) is not made up.</summary>
    private const int MaxCatchUp = 4;

    protected override void Update(GameTime gameTime)
    {
        int frames = 1;
        if (!_options.Uncapped)
        {
            double now = _clock.Elapsed.TotalSeconds;
            // the first frame runs at once
            if (Frames == 0) _last = now - Scene.FrameSeconds;
            _owed = Math.Min(_owed + now - _last, MaxCatchUp * Scene.FrameSeconds);
            _last = now;
            if (_owed < Scene.FrameSeconds)
            {
                // nothing runs until the next frame is due: the thread sleeps
                Thread.Sleep(TimeSpan.FromSeconds(Scene.FrameSeconds - _owed));
                now = _clock.Elapsed.TotalSeconds;
                _owed += now - _last;
                _last = now;
            }
            frames = Math.Max(1, (int)(_owed / Scene.FrameSeconds));
            _owed = Math.Max(0, _owed - frames * Scene.FrameSeconds);
        }
        for (int i = 0; i < frames; i++)
        {
            StepFrame();
            if (_exiting) break;
        }
        if (!NeedsPresent()) SuppressDraw();
        base.Update(gameTime);
    }

    private bool _exiting;

    private void StepFrame()
    {
        _translator.PostAll(_input!);
        _scene.RunFrame(Scene.FrameSeconds);
        PlaceTextInput();
        Frames++;
        bool done = _options.ExitAfterFrames is { } limit && Frames >= limit && _drawn >= limit;
        if (_scene.Services.Platform.QuitRequested || _signalled || done)
        {
            _exiting = true;
            Exit();
        }
    }

    /// <summary>The drawing moved, the window was shown, resized or uncovered, or a test hook asks for every frame.</summary>
    private bool NeedsPresent() =>
        _scene.DrawVersion != _presentedVersion || _mustPresent > 0 || _input!.TakeWindowChange() || _options.ExitAfterFrames != null;

    protected override void Draw(GameTime gameTime)
    {
        _renderer!.Draw(_scene.Drawing);
        _presentedVersion = _scene.DrawVersion;
        if (_drawn == 0) _renderer.ForgetPreparedGlyphs();
        if (_mustPresent > 0) _mustPresent--;
        _drawn++;
        // the first frames at a size are on the screen once the third is drawn
        if (++_drawnAtSize == 3) _scene.Services.Log.Info($"window shown {GraphicsDevice.Viewport.Width}x{GraphicsDevice.Viewport.Height}");
        if (_options.ScreenshotPath is { } path && _options.ExitAfterFrames is { } limit && _drawn == limit)
            BackBufferCapture.SavePng(GraphicsDevice, path);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _options.Presented?.Invoke();
    }

    /// <summary>Keeps the input method's candidate window at the focused field.</summary>
    private void PlaceTextInput()
    {
        if (_scene.Input.TextInputArea is not { } area) return;
        float s = _scene.ScaleFactor;
        var scale = _translator.PixelScale;
        var rect = new Sdl.SdlRect
        {
            X = (int)(area.X * s / scale.X),
            Y = (int)((_scene.ScreenSize.Y - area.YMax * s) / scale.Y),
            W = (int)(area.Width * s / scale.X),
            H = (int)(area.Height * s / scale.Y),
        };
        if (_textInputRect is { } last && last.Equals(rect)) return;
        _textInputRect = rect;
        Sdl.SDL_SetTextInputRect(ref rect);
    }

    private void OnResize()
    {
        if (_resizing || _scene == null) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        _resizing = true;
        try
        {
            if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
            {
                _graphics.PreferredBackBufferWidth = bounds.Width;
                _graphics.PreferredBackBufferHeight = bounds.Height;
                _graphics.ApplyChanges();
            }
            ApplyScreen();
            _drawnAtSize = 0;
            _mustPresent = 3;
            _scene.Services.Log.Info($"window resized {bounds.Width}x{bounds.Height}");
        }
        finally
        {
            _resizing = false;
        }
    }

    private void ApplyScreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var bounds = Window.ClientBounds;
        _scene.SetScreen(pp.BackBufferWidth, pp.BackBufferHeight);
        if (bounds.Width > 0 && bounds.Height > 0)
            _translator.PixelScale = new System.Numerics.Vector2(pp.BackBufferWidth / (float)bounds.Width, pp.BackBufferHeight / (float)bounds.Height);
    }

    private void SetPaused(bool paused)
    {
        // the first activation is no resume
        if (paused == _paused || _scene == null) return;
        _paused = paused;
        _scene.SetPaused(paused);
    }

    /// <summary>Shrinks the portrait size, keeping its shape, to fit a smaller screen.</summary>
    private static (int Width, int Height) FitToDisplay(int width, int height)
    {
        var mode = GraphicsAdapter.DefaultAdapter?.CurrentDisplayMode;
        if (mode == null || mode.Height <= 0 || mode.Width <= 0) return (width, height);
        float room = Math.Min(mode.Height * 0.9f / height, mode.Width * 0.9f / width);
        if (room >= 1f) return (width, height);
        return ((int)(width * room), (int)(height * room));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _input?.Dispose();
            _renderer?.Dispose();
            foreach (var s in _signals) s.Dispose();
        }
        base.Dispose(disposing);
    }
}
