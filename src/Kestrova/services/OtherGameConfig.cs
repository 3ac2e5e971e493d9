namespace Kestrova.Services;

/// <summary>One app of the built-in cross-promotion list.</summary>
public readonly struct OtherGameConfig
{
    /// <summary>The store identifier, decimal digits; also the icon's name.</summary>
    public readonly string appid;
    public readonly string name;

    /// <summary>Genre tags joined by "·".</summary>
    public readonly string typedes;
    public readonly string des;

    public OtherGameConfig(string _appid, string _name, string _typedes, string _des)
    {
        appid = _appid;
        name = _name;
        typedes = _typedes;
        des = _des;
    }
}
