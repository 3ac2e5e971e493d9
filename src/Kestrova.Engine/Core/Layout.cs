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
        foreach (var o in subtree.SelfAndDescendants())
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is ILayoutController l) l.ApplyLayout();
        }
    }

    /// <summary>The immediate rebuild of one rect and everything under it.</summary>
    public static void ForceRebuildImmediate(RectTransform rect)
    {
        Rebuild(rect.Owner);
        for (var o = rect.Owner.Parent; o != null; o = o.Parent)
            foreach (var c in o.Components.ToArray())
                if (c is IDescendantLayoutListener l) l.OnDescendantLayout();
    }
}
