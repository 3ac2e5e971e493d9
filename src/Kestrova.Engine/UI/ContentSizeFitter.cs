namespace Kestrova.Engine;

/// <summary>Sizes its own rect's height to the preferred height of its object (a label's text, a vertical group's children).</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public void ApplyLayout() => Rect.SetSizeWithCurrentAnchors(Axis.Vertical, LayoutSize.PreferredHeight(SceneObject));
}
