namespace Kestrova.Engine;

/// <summary>Everything the platform offers the app, handed to a scene by its host.</summary>
public sealed class EngineServices
{
    public required IClock Clock { get; init; }
    public required IEngineRandom Random { get; init; }
    public required ILog Log { get; init; }
    public required DataFolder Data { get; init; }
    public required Preferences Preferences { get; init; }
    public required IResources Resources { get; init; }
    public required IAudioOutput Audio { get; init; }
    public required IHttpService Http { get; init; }
    public required IPlatform Platform { get; init; }
    public required ITextMeasurer Text { get; init; }
}
