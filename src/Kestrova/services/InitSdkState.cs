namespace Kestrova.Services;

/// <summary>Steps of the consent screen.</summary>
public enum InitSdkState
{
    /// <summary>Ask for consent.</summary>
    yinsi_xunwen = 0,

    /// <summary>Consent given; the anti-addiction hook.</summary>
    init_fcm = 1,

    init_finish = 2,
}
