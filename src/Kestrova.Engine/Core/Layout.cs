namespace Kestrova.Engine;

/// <summary>A component that places its object's children (a layout group) or sizes its own rect.</summary>
public interface ILayoutController
{
    void ApplyLayout();
}

/// <summary>A component that keeps itself in step with the layout of something below it (a scroll view clamps to its content).</summary>
public interface IDescendantLayoutListener
{
    void OnDescendantLayout();
}

/// <summary>
/// Runs the layout controllers of a tree, parents before children. The frame's pass runs only where the
/// layout is out of date: on the path from the root to each object whose rect, child list, shown state or
/// layout input (a label's text, a group's spacing) changed, and in the whole subtree of a rect that may have
/// changed size. What a controller changes in turn is laid out on the next pass.
/// </summary>
public static class Layout
{
    /// <summary>The frame's pass: lays out what is out of date.</summary>
    public static void Refresh(SceneObject root)
    {
        if (root.ActiveInHierarchy) Visit(root, forced: false);
    }

    /// <summary>Lays out a whole subtree, out of date or not.</summary>
    public static void Rebuild(SceneObject subtree)
    {
        if (subtree.ActiveInHierarchy) Visit(subtree, forced: true);
    }

    private static void Visit(SceneObject o, bool forced)
    {
        if (!o.ActiveSelf) return;
        bool all = forced || o.LayoutSubtreeDirty;
        if (!all && !o.LayoutPathDirty) return;
        // cleared first: what the controllers below change marks the path again for the next pass
        o.LayoutSubtreeDirty = o.LayoutPathDirty = false;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController l) l.ApplyLayout();
        all |= o.LayoutSubtreeDirty;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], all);
    }

    /// <summary>The immediate rebuild of one rect and everything under it.</summary>
    public static void ForceRebuildImmediate(RectTransform rect)
    {
        Rebuild(rect.Owner);
        for (var o = rect.Owner.Parent; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IDescendantLayoutListener l) l.OnDescendantLayout();
        }
    }
}
