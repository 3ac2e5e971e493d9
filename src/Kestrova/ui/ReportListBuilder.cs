using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Builds the result log view: a themed scroll view with the hidden template line under its content.</summary>
public static class ReportListBuilder
{
    /// <summary>The line labels are as wide as the view less 10 on each side.</summary>
    public static ReportList Build(SceneObject parent, string name, Vector2 size)
    {
        var view = Widgets.ScrollView(parent, name);
        view.Rect.SizeDelta = size;
        var content = view.RequireComponent<ScrollView>().Content.Owner;
        var template = Widgets.Label(content, "template", "", Theme.TextSize, TextAlign.UpperLeft);
        template.Rect.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(size.X - 20, Theme.TextSize * 1.5f));
        template.AddComponent(new ContentSizeFitter());
        template.SetActive(false);
        return view.AddComponent(new ReportList(template.RequireComponent<Label>()));
    }
}
