namespace Kestrova.UI;

/// <summary>Stages of the loading screen.</summary>
public enum LoadState
{
    /// <summary>Waiting for the time step.</summary>
    LoadState_ready = 0,

    /// <summary>The bar runs.</summary>
    LoadState_ing = 1,

    /// <summary>The slot list is shown.</summary>
    LoadState_finish = 2,
}
