namespace Kestrova.Services;

/// <summary>The outcome of a rewarded-advert request.</summary>
public enum AdsState
{
    AdsState_loadOk = 0,

    /// <summary>No advert was ready.</summary>
    AdsState_loading = 1,

    /// <summary>The reward was granted.</summary>
    AdsState_playOk = 2,

    /// <summary>Showing the advert failed.</summary>
    AdsState_playError = 3,

    /// <summary>The advert was closed; used as an event only.</summary>
    AdsState_close = 4,
}
