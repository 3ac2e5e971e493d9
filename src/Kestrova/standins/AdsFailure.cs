namespace Kestrova.StandIns;

/// <summary>A failure the desktop stand-in for the ads SDK can be told to act out.</summary>
public enum AdsFailure
{
    None,

    /// <summary>Every load ends in a load error.</summary>
    Load,

    /// <summary>Every show ends in a show failure.</summary>
    Show,

    /// <summary>The video is closed before its end, without the reward.</summary>
    CloseEarly,
}

public static class AdsFailureNames
{
    /// <summary>"load", "show", "close" or empty; anything else is null.</summary>
    public static AdsFailure? Parse(string? text) => (text ?? "").Trim().ToLowerInvariant() switch
    {
        "" or "none" => AdsFailure.None,
        "load" => AdsFailure.Load,
        "show" => AdsFailure.Show,
        "close" => AdsFailure.CloseEarly,
        _ => null,
    };
}
