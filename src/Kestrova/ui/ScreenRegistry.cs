namespace Kestrova.UI;

/// <summary>How the root component sets a screen up at start-up.</summary>
public enum ScreenStart
{
    /// <summary>The screen's own <see cref="IUIManager.Init"/>, which ends with it hidden.</summary>
    Init,

    /// <summary>Only <see cref="IUIManager.Hide"/>.</summary>
    Hide,
}

/// <summary>
/// The app's screens, built once when the scene is built: kept in start-up order and found by their type.
/// A screen of a type already held is a fault of the scene.
/// </summary>
public sealed class ScreenRegistry
{
    private readonly List<(IUIManager Screen, ScreenStart Start)> _order = new();
    private readonly Dictionary<Type, IUIManager> _byType = new();

    public ScreenRegistry Add(IUIManager screen, ScreenStart start = ScreenStart.Init)
    {
        if (!_byType.TryAdd(screen.GetType(), screen))
            throw new InvalidOperationException($"a second screen of type {screen.GetType().Name}");
        _order.Add((screen, start));
        return this;
    }

    /// <summary>The screens in start-up order, with how each is set up.</summary>
    public IReadOnlyList<(IUIManager Screen, ScreenStart Start)> Entries => _order;

    /// <summary>The screen of this type; null when the scene has none.</summary>
    public T? Get<T>() where T : class, IUIManager => _byType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Sets every screen up, in order.</summary>
    public void StartUp()
    {
        foreach (var (screen, start) in _order)
        {
            if (start == ScreenStart.Init) screen.Init();
            else screen.Hide();
        }
    }
}
