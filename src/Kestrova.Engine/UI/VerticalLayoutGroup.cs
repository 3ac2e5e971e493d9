namespace Kestrova.Engine;

/// <summary>
/// Stacks the active children top to bottom inside the paddings. With <see cref="ChildControlHeight"/>
/// each child gets its preferred height (a label's wrapped text height); with
/// <see cref="ChildForceExpandWidth"/> each child spans the width between the paddings.
/// A group that is not <see cref="Enabled"/> leaves its children where they are.
/// </summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private bool _enabled = true;
    private float _spacing;
    private bool _childControlHeight = true;
    private bool _childForceExpandWidth = true;

    public bool Enabled { get => _enabled; set => SetLayoutField(ref _enabled, value); }

    public float Spacing { get => _spacing; set => SetLayoutField(ref _spacing, value); }

    public bool ChildControlHeight { get => _childControlHeight; set => SetLayoutField(ref _childControlHeight, value); }

    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set => SetLayoutField(ref _childForceExpandWidth, value); }

    /// <summary>The height the stacked children need, paddings included.</summary>
    public float PreferredHeight
    {
        get
        {
            float h = PaddingTop + PaddingBottom;
            var children = SceneObject.Children;
            int shown = 0;
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (!child.ActiveSelf) continue;
                h += (ChildControlHeight ? LayoutSize.PreferredHeight(child) : child.Rect.Height) + (shown++ > 0 ? Spacing : 0);
            }
            return h;
        }
    }

    public override void ApplyLayout()
    {
        if (!Enabled) return;
        float width = Rect.Width;
        float top = PaddingTop;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var r = child.Rect;
            float w = ChildForceExpandWidth ? width - PaddingLeft - PaddingRight : r.Width;
            // the width is set first, so a label's height is measured at its final width
            LayoutAlign.PlaceFromTopLeft(r, PaddingLeft, top, w, r.Height);
            float h = ChildControlHeight ? LayoutSize.PreferredHeight(child) : r.Height;
            LayoutAlign.PlaceFromTopLeft(r, PaddingLeft, top, w, h);
            top += h + Spacing;
        }
    }
}

/// <summary>Preferred sizes of objects for the layout groups and the size fitter.</summary>
public static class LayoutSize
{
    /// <summary>A label's wrapped text height, a vertical group's stacked height, else the present height.</summary>
    public static float PreferredHeight(SceneObject o)
    {
        if (o.GetComponent<VerticalLayoutGroup>() is { Enabled: true } group) return group.PreferredHeight;
        if (o.GetComponent<Label>() is { } label && o.Scene != null) return label.PreferredHeight;
        return o.Rect.Height;
    }
}
