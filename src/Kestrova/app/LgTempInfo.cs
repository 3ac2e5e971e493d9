namespace Kestrova.App;

/// <summary>A language and its display name.</summary>
public struct LgTempInfo
{
    public LgType lgid;
    public string name;

    public LgTempInfo(LgType _type, string _name)
    {
        lgid = _type;
        name = _name;
    }
}
