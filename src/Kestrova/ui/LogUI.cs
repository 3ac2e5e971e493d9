using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>The toast: a short text in front of every screen that hides itself 1.5 seconds after it was shown.</summary>
public sealed class LogUI : ScreenBase
{
    public const string HideId = "showId";
    public const float ShowSeconds = 1.5f;

    /// <summary>The strip's height for one or two lines; a longer text makes it taller.</summary>
    public const float StripHeight = 150;

    /// <summary>Space above and below the text in the strip.</summary>
    public const float StripPadding = 10;

    private readonly Label desText;

    public LogUI(Label desText) => this.desText = desText;

    public Label DesText => desText;

    public override void Init() => Hide();

    /// <summary>Shows a text; an earlier toast's pending hide is dropped, so the time starts again.</summary>
    public void Show(string des, LogType type)
    {
        desText.Text = des;
        Show();
        FitStrip();
        KillDelayed(HideId);
        // a timed hide, as a tween would be: it counts whether or not the toast is shown meanwhile
        After(ShowSeconds, HideId, Hide, WhileHidden.KeepRunning);
    }

    private void FitStrip()
    {
        if (desText.Rect.Parent is not { } strip) return;
        float height = Math.Max(StripHeight, desText.PreferredHeight + 2 * StripPadding);
        strip.SizeDelta = new System.Numerics.Vector2(strip.SizeDelta.X, height);
    }
}
