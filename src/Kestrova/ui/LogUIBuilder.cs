using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Builds the toast: a dark rounded strip in the lower part of the screen that lets the pointer through.</summary>
public static class LogUIBuilder
{
    public static LogUI Build(SceneObject parent, string name = "logui")
    {
        var root = parent.AddChild(name);
        root.Rect.Stretch();
        var strip = Widgets.Panel(root, "bg", Theme.ToastBackground, Theme.PanelRadius);
        strip.Rect.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(900, LogUI.StripHeight));
        strip.RequireComponent<Image>().RaycastTarget = false;
        var des = Widgets.Label(strip, "des", "", Theme.TextSize);
        des.Rect.Stretch(Theme.Margin, LogUI.StripPadding, Theme.Margin, LogUI.StripPadding);
        var label = des.RequireComponent<Label>();
        label.Color = Theme.TextOnAccent;
        return root.AddComponent(new LogUI(label));
    }
}
