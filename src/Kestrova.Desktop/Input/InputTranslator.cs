using System.Numerics;
using System.Text;
using Kestrova.Engine;

namespace Kestrova.Desktop;

/// <summary>Turns the window's raw input into the scene's input events, in canvas units.</summary>
internal sealed class InputTranslator
{
    private readonly Scene _scene;

    public InputTranslator(Scene scene) => _scene = scene;

    /// <summary>Window pixels per back-buffer pixel differ on high-density screens.</summary>
    public Vector2 PixelScale { get; set; } = Vector2.One;

    /// <summary>Posts everything queued; a run of moves collapses to its last.</summary>
    public void PostAll(SdlInputWatch watch)
    {
        RawInput? pendingMove = null;
        while (watch.TryDequeue(out var raw))
        {
            if (raw.Kind == RawKind.PointerMove)
            {
                pendingMove = raw;
                continue;
            }
            if (pendingMove is { } move) Post(move);
            pendingMove = null;
            Post(raw);
        }
        if (pendingMove is { } last) Post(last);
    }

    private void Post(in RawInput raw)
    {
        var input = _scene.Input;
        switch (raw.Kind)
        {
            case RawKind.PointerDown:
                input.Post(new PointerDownEvent(Canvas(raw.X, raw.Y)));
                break;
            case RawKind.PointerUp:
                input.Post(new PointerUpEvent(Canvas(raw.X, raw.Y)));
                break;
            case RawKind.PointerMove:
                input.Post(new PointerMoveEvent(Canvas(raw.X, raw.Y)));
                break;
            case RawKind.Wheel:
                input.Post(new WheelEvent(Canvas(raw.X, raw.Y), raw.Notches));
                break;
            case RawKind.Key:
                input.Post(new KeyEvent(raw.Key));
                break;
            case RawKind.Text:
                PostText(raw.Text!);
                break;
            case RawKind.Paste:
                PostText(Sdl.ClipboardText());
                break;
            default:
                throw new InvalidOperationException($"unknown raw input {raw.Kind}");
        }
    }

    private void PostText(string text)
    {
        string printable = Printable(text);
        if (printable.Length > 0) _scene.Input.Post(new TextEvent(printable));
    }

    /// <summary>Fields take one line of text: each line break of a paste becomes a space, other control characters go.</summary>
    public static string Printable(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var rune in text.Replace("\r\n", "\n").EnumerateRunes())
        {
            if (rune.Value is '\n' or '\r') sb.Append(' ');
            else if (!Rune.IsControl(rune)) sb.Append(rune.ToString());
        }
        return sb.ToString();
    }

    private Vector2 Canvas(int x, int y) => _scene.ScreenToCanvas(new Vector2(x * PixelScale.X, y * PixelScale.Y));
}
