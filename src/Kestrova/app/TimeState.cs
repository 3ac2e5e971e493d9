namespace Kestrova.App;

/// <summary>Outcome of a network time query; only success and fail are ever reported.</summary>
public enum TimeState
{
    state_init = 0,
    state_success = 1,
    state_fail = 2,
}
