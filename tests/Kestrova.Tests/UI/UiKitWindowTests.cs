/*
 * Starts the demo as a separate process on an X display, sends it real pointer events and follows
 * it through the lines it prints. Each wait confirms one step before the next event is sent, so
 * the order of waits and clicks matters. Positions and times are read from those lines, while the
 * toast is also checked in screen captures.
 */
using System.Globalization;
using System.Numerics;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

/// <summary>The demo scene in a real window: the wheel scrolls the pooled list, a row opens the dialog, which keeps the pointer.</summary>
[Collection("Window")]
public sealed class UiKitWindowTests : IDisposable
{
    private readonly XvfbServer x;
    /// <summary>
    /// A fresh directory name keeps runs apart. The process is disposed at the end of the test
    /// method, before Dispose deletes the directory.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "kestrova-uikit-" + Guid.NewGuid().ToString("N"));

    public UiKitWindowTests(XvfbServer x) => this.x = x;

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The toast is translucent, so the pixels to look for are its colour mixed with the
    /// background: 0 over 1 at alpha 0.8 gives 0.2 * 255 = 51.
    /// </summary>
    private static readonly (byte, byte, byte) ToastShade = ToByte(Theme.ToastBackground, Theme.Background);

    private static (byte, byte, byte) ToByte(Kestrova.Engine.Color over, Kestrova.Engine.Color under)
    {
        static byte Mix(float a, float b, float alpha) => (byte)Math.Round((a * alpha + b * (1 - alpha)) * 255);
        return (Mix(over.R, under.R, over.A), Mix(over.G, under.G, over.A), Mix(over.B, under.B, over.A));
    }

    /// <summary>
    /// Parses everything after the marker: "demo: offset 600" with "offset" gives 600. The rest of
    /// the line must be numbers only.
    /// </summary>
    private static float[] Numbers(string line, string after) =>
        line[(line.IndexOf(after, StringComparison.Ordinal) + after.Length)..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(s => float.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    [Fact]
    public void TheWheelScrollsTheListARowOpensTheDialogAndOnlyItsButtonsAnswer()
    {
        using var app = AppProcess.Start(x.Display, data, "uikit-demo");
        float listTop = Numbers(app.WaitForLine("demo: ready, list top"), "list top")[0];
        app.WaitForLine("window shown");
        var window = app.FindWindow(x.Display);
        // The canvas is 1080 units wide, so a window of 540 pixels gives a scale of 0.5.
        float scale = window.Width / 1080f;

        window.Wheel(window.Width / 2, window.Height / 2, -5);
        float offset = Numbers(app.WaitForLine("demo: offset 600"), "offset")[0];

        // a point 400 canvas units below the list's top edge lies in the content at offset + 400
        var point = new Vector2(540, listTop - 400);
        // Rows start 15 below the content's top and repeat every cell height plus 20. At offset
        // 600 the point lies at 1000, so the row is 985 divided by that pitch, rounded down.
        int row = (int)((offset + 400 - 15) / (UiKitDemo.CellSize.Y + 20));
        window.ClickCanvas(point, scale);
        app.WaitForLine($"demo: row {row} clicked");
        var button = Numbers(app.WaitForLine("demo: dialog shown, button 0 at"), "at");

        // the dim background takes a press on the list below it
        window.ClickCanvas(new Vector2(540, 120), scale);
        window.ClickCanvas(new Vector2(button[0], button[1]), scale);
        app.WaitForLine("demo: dialog button 0");
        // Checked after the button's answer, which follows the press on the background, so a row
        // click from that press would be counted here.
        Assert.Single(app.Lines, l => l.Contains("clicked", StringComparison.Ordinal));
        Assert.True(row >= 5, $"the list scrolled before the click (row {row})");

        // the handler's toast is on screen, then hides itself 1.5 s of scene time later
        float shownAt = Numbers(app.WaitForLine("demo: toast shown at"), "shown at")[0];
        // Polls until over 2000 pixels lie near the toast's shade, then keeps the count as the
        // baseline for its disappearance.
        int darkWhileShown = window.CaptureUntil(shot => shot.Count(ToastShade, 40) > 2000).Count(ToastShade, 40);
        float hiddenAt = Numbers(app.WaitForLine("demo: toast hidden at"), "hidden at")[0];
        int darkAfter = window.CaptureUntil(shot => shot.Count(ToastShade, 40) < darkWhileShown / 20).Count(ToastShade, 40);
        // Both times are the app's own scene times, so slow captures do not stretch the
        // difference.
        Assert.InRange(hiddenAt - shownAt, 1.45f, 1.6f);
        Assert.True(darkWhileShown > 2000, $"toast pixels while shown: {darkWhileShown}");
        Assert.True(darkAfter < darkWhileShown / 20, $"toast pixels after it hid: {darkAfter}");
    }
}
