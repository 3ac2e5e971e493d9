/*
 * Opens a 540 by 960 MonoGame window and scrolls the result log in it while a FrameProbe watches
 * the frames. Main checks the arguments and stays in Run until the game exits. LoadContent has to
 * come before the first Update and Draw, because the row height both need comes from the loaded
 * fonts. Update turns wheel movement into _offset, Draw places the lines by it, and EndDraw tells
 * the probe that a frame went out.
 */
using FontStashSharp;
using Kestrova.Benchmarks;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Kestrova.BareBench;

/// <summary>
/// The plain way to draw the result log with MonoGame and FontStashSharp: every frame cleared, the picture
/// blended over it, and the lines in the window drawn at the wheel's offset. The yardstick for the engine.
/// </summary>
public static class Program
{
    /// <param name="args">chinese-face-file latin-file picture [--uncapped] [--warm] [--first-frame]</param>
    public static int Main(string[] args)
    {
        if (args.Length < 3)
        {
            Console.Error.WriteLine("usage: Kestrova.BareBench chinese-face-file latin-file picture [--uncapped] [--warm] [--first-frame]");
            return 2;
        }
        using var game = new BareGame(args[0], args[1], args[2], args.Contains("--uncapped"), args.Contains("--first-frame"), args.Contains("--warm"));
        game.Run();
        return 0;
    }
}

internal sealed class BareGame : Game
{
    private const int Width = 540, Height = 960;
    private const float FontPixels = 21f;
    private const float Spacing = 12.5f;

    private readonly string _chinese, _latin, _picturePath;
    private readonly bool _firstFrameOnly;
    private readonly FrameProbe _probe;
    private readonly List<string> _lines = new();
    private FontSystem _fonts = null!;
    private SpriteBatch _batch = null!;
    private Texture2D _picture = null!;
    private int _wheel;
    private int _presented;
    private float _offset;

    public BareGame(string chinese, string latin, string picture, bool uncapped, bool firstFrameOnly, bool warm)
    {
        _chinese = chinese;
        _latin = latin;
        _picturePath = picture;
        _firstFrameOnly = firstFrameOnly;
        // The manager registers itself with the game, so the instance need not be kept.
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width,
            PreferredBackBufferHeight = Height,
            SynchronizeWithVerticalRetrace = !uncapped,
        };
        // Uncapped needs this as well as the vertical sync switched off: either one alone would
        // still hold the loop to a fixed pace.
        IsFixedTimeStep = !uncapped;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        // MonoGame otherwise sleeps between frames while the window lacks focus, which would
        // distort the figures.
        InactiveSleepTime = TimeSpan.Zero;
        _probe = new FrameProbe("bare", uncapped, Exit, () => (Width / 2, Height / 2), warm);
        _lines.AddRange(ResultLogLines.All());
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(_chinese));
        // Faces are searched in the order they are added, so this one only serves characters the
        // Chinese face lacks.
        _fonts.AddFont(File.ReadAllBytes(_latin));
        _picture = Texture2D.FromFile(GraphicsDevice, _picturePath);
        // the log starts at its newest line, as the app's does
        _offset = MaxOffset();
    }

    private float Row => _fonts.GetFont(FontPixels).LineHeight + Spacing;

    /// <summary>
    /// Zero when the log is shorter than the window, which also keeps the Clamp in Update from
    /// getting a maximum below its minimum.
    /// </summary>
    private float MaxOffset() => Math.Max(0, _lines.Count * Row - Height);

    protected override void Update(GameTime gameTime)
    {
        if (!_firstFrameOnly) _probe.OnFrame();
        int wheel = Mouse.GetState().ScrollWheelValue;
        // ScrollWheelValue is a running total, so only the difference since the last frame counts.
        // A notch of 120 moves 60 pixels: from offset 300, one notch up gives 240.
        _offset = Math.Clamp(_offset - (wheel - _wheel) / 120f * 60f, 0, MaxOffset());
        _wheel = wheel;
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(245, 240, 230));
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        _batch.Draw(_picture, new Rectangle(0, 0, Width, Height), Color.White);
        var font = _fonts.GetFont(FontPixels);
        float row = Row;
        int first = Math.Max(0, (int)(_offset / row));
        for (int i = first; i < _lines.Count; i++)
        {
            float y = 5 + i * row - _offset;
            if (y > Height) break;
            font.DrawText(_batch, _lines[i], new Vector2(10, y), i % 2 == 0 ? new Color(76, 78, 82) : new Color(18, 26, 45));
        }
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _probe.OnPresent();
        // The count only advances in first-frame mode, and the equality asks for the exit once.
        if (_firstFrameOnly && ++_presented == FirstFrame.ShownFrames) Exit();
    }
}
