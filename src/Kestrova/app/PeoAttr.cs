namespace Kestrova.App;

/// <summary>Attributes of a simulated person.</summary>
public enum PeoAttr
{
    PeoAttr_cehua = 0,
    PeoAttr_code = 1,
    PeoAttr_art = 2,
    PeoAttr_music = 3,
    PeoAttr_jk = 4,
    PeoAttr_xq = 5,
    PeoAttr_count = 6,
}
