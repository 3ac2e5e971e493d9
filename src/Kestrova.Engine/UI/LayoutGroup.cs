namespace Kestrova.Engine;

/// <summary>A component that places its object's active children inside paddings; a change of one marks the layout.</summary>
public abstract class LayoutGroup : Component, ILayoutController
{
    private float _paddingLeft;
    private float _paddingRight;
    private float _paddingTop;
    private float _paddingBottom;

    public float PaddingLeft { get => _paddingLeft; set => SetLayoutField(ref _paddingLeft, value); }

    public float PaddingRight { get => _paddingRight; set => SetLayoutField(ref _paddingRight, value); }

    public float PaddingTop { get => _paddingTop; set => SetLayoutField(ref _paddingTop, value); }

    public float PaddingBottom { get => _paddingBottom; set => SetLayoutField(ref _paddingBottom, value); }

    public abstract void ApplyLayout();
}
