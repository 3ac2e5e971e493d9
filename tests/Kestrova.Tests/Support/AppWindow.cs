using System.Globalization;
using System.Numerics;

namespace Kestrova.Tests.Support;

/// <summary>
/// A window on the test display, driven with real X input through xdotool: positions are window pixels
/// (y from the top) or canvas units (y from the bottom, turned into pixels by the scene's scale factor).
/// </summary>
public sealed class AppWindow
{
    private AppWindow(string display, string id, int x, int y, int width, int height)
    {
        Display = display;
        Id = id;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public string Display { get; }

    public string Id { get; }

    /// <summary>Position on the screen and client size, in pixels.</summary>
    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    public static AppWindow Of(string display, string id)
    {
        var values = new Dictionary<string, int>();
        foreach (var line in XTool.Run(display, "xdotool", "getwindowgeometry", "--shell", id).Split('\n'))
        {
            var parts = line.Split('=', 2);
            if (parts.Length == 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)) values[parts[0]] = v;
        }
        return new AppWindow(display, id, values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>A canvas point (y up) in window pixels, for a canvas drawn at the given scale factor.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas, float scaleFactor) => new(canvas.X * scaleFactor, Height - canvas.Y * scaleFactor);

    public void MoveTo(int x, int y) => XTool.Run(Display, "xdotool", "mousemove", "--window", Id, I(x), I(y));

    /// <summary>Moves there and presses and releases the left button at once, well inside one frame.</summary>
    public void Click(int x, int y, int times = 1) =>
        XTool.Run(Display, "xdotool", "mousemove", "--window", Id, I(x), I(y), "click", "--repeat", I(times), "--delay", "1", "1");

    public void ClickCanvas(Vector2 canvas, float scaleFactor)
    {
        var p = CanvasToWindow(canvas, scaleFactor);
        Click((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }

    /// <summary>Wheel notches at a point: positive turns away from the user (button 4), negative towards (button 5).</summary>
    public void Wheel(int x, int y, int notches)
    {
        if (notches == 0) return;
        XTool.Run(Display, "xdotool", "mousemove", "--window", Id, I(x), I(y),
            "click", "--repeat", I(Math.Abs(notches)), "--delay", "1", notches > 0 ? "4" : "5");
    }

    /// <summary>Presses, moves in steps and releases: a drag.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 8)
    {
        var args = new List<string> { "mousemove", "--window", Id, I(fromX), I(fromY), "mousedown", "1" };
        for (int i = 1; i <= steps; i++)
            args.AddRange(new[] { "mousemove", "--window", Id, I(fromX + (toX - fromX) * i / steps), I(fromY + (toY - fromY) * i / steps), "sleep", "0.02" });
        args.AddRange(new[] { "mouseup", "1" });
        XTool.Run(Display, "xdotool", args.ToArray());
    }

    /// <summary>Gives the window the keyboard focus (there is no window manager to do it).</summary>
    public void Focus() => XTool.Run(Display, "xdotool", "windowfocus", "--sync", Id);

    /// <summary>Moves the keyboard focus to the screen's root window: this window loses it.</summary>
    public void FocusRoot()
    {
        string info = XTool.Run(Display, "xwininfo", "-root");
        string id = info.Split('\n').First(l => l.Contains("Window id:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[3];
        XTool.Run(Display, "xdotool", "windowfocus", id);
    }

    /// <summary>Sets the client size, as a user dragging the border would.</summary>
    public AppWindow Resize(int width, int height)
    {
        XTool.Run(Display, "xdotool", "windowsize", "--sync", Id, I(width), I(height));
        return Of(Display, Id);
    }

    /// <summary>Key presses by X key name, such as "Return" or "ctrl+v".</summary>
    public void Keys(params string[] names) => XTool.Run(Display, "xdotool", new[] { "key", "--delay", "30" }.Concat(names).ToArray());

    /// <summary>
    /// Types text. Characters outside the keyboard map are typed through a keycode remapped for each one,
    /// which the client must see before the press, hence the delay.
    /// </summary>
    public void Type(string text) => XTool.Run(Display, "xdotool", "type", "--delay", "120", text);

    /// <summary>Puts text on the display's clipboard; xclip keeps serving it in the background until the server ends.</summary>
    public void SetClipboard(string text)
    {
        string file = Path.Combine(Path.GetTempPath(), $"kestrova-clip-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, text);
        try
        {
            XTool.RunLeavingServer(Display, "xclip", "-selection", "clipboard", "-i", file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>What the window shows now.</summary>
    public Screenshot Capture()
    {
        string file = Path.Combine(Path.GetTempPath(), $"kestrova-shot-{Guid.NewGuid():N}.png");
        try
        {
            XTool.Run(Display, "import", "-window", Id, $"png:{file}");
            return Screenshot.Load(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Captures until a picture passes the test, for up to ten seconds; the last picture. One capture can catch
    /// the window before or while a frame is presented.
    /// </summary>
    public Screenshot CaptureUntil(Func<Screenshot, bool> drawn)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        Screenshot shot;
        while (!drawn(shot = Capture()) && DateTime.UtcNow < until)
        {
        }
        return shot;
    }

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
