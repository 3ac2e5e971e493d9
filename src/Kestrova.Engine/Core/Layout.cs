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

/// <summary>Runs the layout controllers of a subtree, parents before children.</summary>
public static class Layout
{
    public static void Rebuild(SceneObject subtree)
    {
        if (subtree.ActiveInHierarchy) Visit(subtree);
    }

    private static void Visit(SceneObject o)
    {
        if (!o.ActiveSelf) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController l) l.ApplyLayout();
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i]);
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
