using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.App;

/// <summary>The screens and panels the scene wires into the root component.</summary>
public sealed class GameScreens
{
    public IUIManager? LoadUI { get; init; }
    public FuncUI? FuncUI { get; init; }
    public PopBoxUI? PopBoxUI { get; init; }
    public LogUI? LogUI { get; init; }
    public SetUI? SetUI { get; init; }
    public PopNumBoxUI? PopNumBoxUI { get; init; }
    public IUIManager? OtherGameUI { get; init; }
    public IUIManager? InitSDKUI { get; init; }
    public PrizeSetUI? PrizeSetUI { get; init; }

    /// <summary>The panel fitted to the screen's safe area.</summary>
    public RectTransform? SafeRect { get; init; }
}
