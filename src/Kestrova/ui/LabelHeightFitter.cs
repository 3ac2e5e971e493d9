using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Keeps its object's height at the wrapped height of the label on it.</summary>
public sealed class LabelHeightFitter : Component, ILayoutController
{
    public void ApplyLayout()
    {
        var label = SceneObject.RequireComponent<Label>();
        float h = label.PreferredHeight;
        if (Rect.Height != h) Rect.SetSizeWithCurrentAnchors(Axis.Vertical, h);
    }
}
