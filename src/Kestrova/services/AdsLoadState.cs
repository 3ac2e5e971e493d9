namespace Kestrova.Services;

/// <summary>The state of an advert slot.</summary>
public enum AdsLoadState
{
    /// <summary>Idle, nothing loaded.</summary>
    state_none = 0,

    state_ing = 1,

    /// <summary>Loaded, ready to show.</summary>
    state_finish = 2,
}
