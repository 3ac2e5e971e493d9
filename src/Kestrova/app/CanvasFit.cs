using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.App;

/// <summary>How the canvas meets the screen: the width/height blend and the safe-area anchors.</summary>
public static class CanvasFit
{
    /// <summary>0 fits the reference width (phones 16:9 and taller); wider screens lean towards the height.</summary>
    public static float MatchFor(float width, float height)
    {
        float r = height / width - 1.7777778f;
        return r >= -0.01f ? 0f : Math.Min(1f, Math.Abs(r) + 0.05f);
    }

    /// <summary>Gives the scene's root the app's canvas: the reference size, fitted again to every new screen size.</summary>
    public static CanvasScaler Attach(Scene scene, Vector2 referenceResolution)
    {
        var scaler = scene.Root.GetComponent<CanvasScaler>() ?? scene.Root.AddComponent(new CanvasScaler());
        scaler.ReferenceResolution = referenceResolution;
        scaler.MatchFromScreen = s => MatchFor(s.X, s.Y);
        scene.ApplyCanvasScale();
        return scaler;
    }

    /// <summary>Vertical anchors of the safe-area panel: the safe area's lowest and highest y over the height.</summary>
    public static (Vector2 Min, Vector2 Max) SafeAnchors(Rect safeArea, float screenHeight) =>
        (new Vector2(0, safeArea.Y / screenHeight), new Vector2(1, safeArea.YMax / screenHeight));
}
