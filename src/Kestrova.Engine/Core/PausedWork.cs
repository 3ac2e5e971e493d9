namespace Kestrova.Engine;

/// <summary>What a routine or a delayed call of an object does while that object is hidden.</summary>
public enum WhileHidden
{
    /// <summary>It stands still, and goes on from where it stood once the object shows again.</summary>
    Pause,

    /// <summary>It goes on as if the object were shown.</summary>
    KeepRunning,
}

/// <summary>The one rule for an object's paused work.</summary>
public static class PausedWork
{
    /// <summary>Routines and delayed calls alike stand still while their object is hidden, unless they ask otherwise.</summary>
    public const WhileHidden Default = WhileHidden.Pause;
}
