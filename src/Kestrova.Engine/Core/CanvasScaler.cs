using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Scales the canvas to the screen from a reference resolution, blending between fitting
/// the width (0) and fitting the height (1) in log space.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    private float _match;

    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            if (IsAttached) SceneObject.Scene?.ApplyCanvasScale();
        }
    }

    /// <summary>When set, the blend is taken from the screen's size each time the screen changes (a window resized).</summary>
    public Func<Vector2, float>? MatchFromScreen { get; set; }

    /// <summary>The scale for a new screen size, the blend first taken from <see cref="MatchFromScreen"/> when it is set.</summary>
    internal float FitTo(Vector2 screen)
    {
        if (MatchFromScreen != null && screen.X > 0 && screen.Y > 0) _match = Math.Clamp(MatchFromScreen(screen), 0f, 1f);
        return ScaleFactorFor(screen);
    }

    public float ScaleFactorFor(Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return 1f;
        double logW = Math.Log2(screen.X / ReferenceResolution.X);
        double logH = Math.Log2(screen.Y / ReferenceResolution.Y);
        return (float)Math.Pow(2, logW + (logH - logW) * _match);
    }
}
