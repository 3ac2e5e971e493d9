namespace Kestrova.App;

/// <summary>The languages the app carries tables for.</summary>
public enum LgType
{
    cn = 0,
    en = 1,
    t_cn = 2,
    count = 3,
}
