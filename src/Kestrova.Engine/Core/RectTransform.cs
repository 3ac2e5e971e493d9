using System.Numerics;

namespace Kestrova.Engine;

/// <summary>
/// Placement of an object inside its parent's rect: anchors (fractions of the parent),
/// a pivot (fraction of its own rect), the pivot's position relative to the anchors, and a size delta.
/// </summary>
public sealed class RectTransform
{
    internal RectTransform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Rect? _rootRect;
    private Rect _world;
    private bool _stale = true;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value, resizes: true); }

    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value, resizes: true); }

    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value, resizes: false); }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value, resizes: false); }

    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value, resizes: true); }

    /// <summary>Set by the root's host: the canvas rect the root object fills.</summary>
    internal Rect? RootRect
    {
        get => _rootRect;
        set
        {
            if (_rootRect == value) return;
            _rootRect = value;
            MarkStale();
            Owner.MarkLayout(subtree: true);
        }
    }

    public RectTransform? Parent => Owner.Parent?.Rect;

    /// <summary>
    /// The rect in canvas space. It is kept until this rect or one above it changes (a placement, a parent), so
    /// reading it again costs nothing and a tree walk parents-first costs one solve per object that moved.
    /// </summary>
    public Rect WorldRect
    {
        get
        {
            if (!_stale) return _world;
            _world = Solve();
            _stale = false;
            return _world;
        }
    }

    private Rect Solve()
    {
        if (_rootRect is { } r) return r;
        Rect p = Parent?.WorldRect ?? new Rect(0, 0, 0, 0);
        var (x, w) = AxisLayout.Solve(p.X, p.Width, _anchorMin.X, _anchorMax.X, _pivot.X, _anchoredPosition.X, _sizeDelta.X);
        var (y, h) = AxisLayout.Solve(p.Y, p.Height, _anchorMin.Y, _anchorMax.Y, _pivot.Y, _anchoredPosition.Y, _sizeDelta.Y);
        return new Rect(x, y, w, h);
    }

    /// <param name="resizes">
    /// the change can alter this rect's size, so what is laid out inside it is out of date too; a move alone
    /// concerns only the controllers above, which place it or follow it
    /// </param>
    private void Set(ref Vector2 field, Vector2 value, bool resizes)
    {
        if (field == value) return;
        field = value;
        MarkStale();
        if (resizes) Owner.MarkLayout(subtree: true);
        else Owner.Parent?.MarkLayout(subtree: false);
    }

    /// <summary>
    /// This rect and every rect below it are out of date. A stale rect's descendants are all stale (a rect is
    /// solved only after its parent), so the walk stops at one already stale.
    /// </summary>
    internal void MarkStale()
    {
        if (_stale) return;
        _stale = true;
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++) children[i].Rect.MarkStale();
    }

    public float Width => WorldRect.Width;

    public float Height => WorldRect.Height;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Rect p = Parent?.WorldRect ?? new Rect(0, 0, 0, 0);
        var d = SizeDelta;
        if (axis == Axis.Horizontal) d.X = AxisLayout.SizeDeltaFor(p.Width, AnchorMin.X, AnchorMax.X, size);
        else d.Y = AxisLayout.SizeDeltaFor(p.Height, AnchorMin.Y, AnchorMax.Y, size);
        SizeDelta = d;
    }

    /// <summary>Anchors, pivot, position and size in one call; a common way to place a child.</summary>
    public RectTransform Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
        return this;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0) =>
        Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f),
            new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f), new Vector2(-(left + right), -(top + bottom)));
}
