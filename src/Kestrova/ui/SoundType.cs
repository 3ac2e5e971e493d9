namespace Kestrova.UI;

/// <summary>The sounds a screen can ask <see cref="MusicManager"/> for.</summary>
public enum SoundType
{
    SoundType_cell = 0,
    SoundType_btn_func = 1,
    SoundType_btn = 2,
    SoundType_finish_saizi = 3,
    SoundType_random_saizimoney = 4,
    SoundType_back = 5,
    SoundType_bgm = 6,
}
