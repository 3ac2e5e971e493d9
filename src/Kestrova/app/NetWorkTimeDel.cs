namespace Kestrova.App;

/// <summary>The one-shot result callback of a network time query.</summary>
public delegate void NetWorkTimeDel(TimeState state);
