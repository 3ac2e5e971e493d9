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
            if (raw is RawPointer { Action: PointerAction.Move })
            {
                pendingMove = raw;
                continue;
            }
            if (pendingMove != null) Post(pendingMove);
            pendingMove = null;
            Post(raw);
        }
        if (pendingMove != null) Post(pendingMove);
    }

    private void Post(RawInput raw)
    {
        var input = _scene.Input;
        switch (raw)
        {
            case RawPointer p:
                var at = Canvas(p.X, p.Y);
                input.Post(p.Action switch
                {
                    PointerAction.Down => new PointerDownEvent(at),
                    PointerAction.Up => new PointerUpEvent(at),
                    _ => new PointerMoveEvent(at),
                });
                break;
            case RawWheel w:
                input.Post(new WheelEvent(Canvas(w.X, w.Y), w.Notches));
                break;
            case RawKey k:
                input.Post(new KeyEvent(k.Key));
                break;
            case RawText t:
                PostText(t.Text);
                break;
            case RawPaste:
                PostText(Sdl.ClipboardText());
                break;
            default:
                throw new InvalidOperationException($"unknown raw input {raw.GetType().Name}");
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
