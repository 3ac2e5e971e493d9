using System.Numerics;
using Kestrova.Engine;

namespace Kestrova;

/// <summary>Builds the app's scene on a fresh scene.</summary>
public static class AppScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920) });
        scene.ApplyCanvasScale();
        var bg = root.AddChild("background");
        bg.Rect.Stretch();
        bg.AddComponent(new Image { Color = Color.FromBytes(245, 240, 230) });
        var title = root.AddChild("title");
        title.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(-80, 160));
        title.AddComponent(new Label { Text = "幸运抽奖 Kestrova", FontSize = 72, Color = Color.FromBytes(180, 40, 40) });
    }
}
