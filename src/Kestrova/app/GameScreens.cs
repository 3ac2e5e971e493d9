using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.UI;

namespace Kestrova.App;

/// <summary>The screens and panels the scene wires into the root component; the root component types them.</summary>
public sealed class GameScreens
{
    public IUIManager? LoadUI { get; init; }
    public IUIManager? FuncUI { get; init; }
    public PopBoxUI? PopBoxUI { get; init; }
    public LogUI? LogUI { get; init; }
    public IUIManager? SetUI { get; init; }
    public PopNumBoxUI? PopNumBoxUI { get; init; }
    public IUIManager? OtherGameUI { get; init; }
    public IUIManager? InitSDKUI { get; init; }
    public IUIManager? PrizeSetUI { get; init; }

    /// <summary>The panel fitted to the screen's safe area.</summary>
    public RectTransform? SafeRect { get; init; }
}
