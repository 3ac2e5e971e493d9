/*
 * Plays requested sounds on three audio sources that Awake adds to the component's own object,
 * after checking the matching on/off switch in the preferences. PlayMusic picks the source and
 * clip path, and the private Play loads the clip and starts it. The background track has its own
 * looping source, so stopping it leaves the clicks alone. The switches are integers read from the
 * preferences on each query, with no copy held here. Awake has to run before Instance or a source
 * is used, since they are null until then.
 */
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Plays every sound of the app: clicks on a cell source and a button source, and one looping
/// background track. Two switches in the preferences turn the music and the clicks on or off.
/// </summary>
public sealed class MusicManager : Component
{
    private const string BgmKey = "bgmset";
    private const string BtnKey = "btnset";
    private const string SurNameKey = "surnameset";
    private const string GameTestKey = "gametest_002";
    private const string ZhiDingKey = "zhiding_001";

    private static readonly string[] BgmNames = { "bgm_1", "bgm_2" };

    /// <summary>
    /// Clip paths already logged as missing. Add returns false for a path that is in the set, so a
    /// clip that keeps failing is logged once and not at each click.
    /// </summary>
    private readonly HashSet<string> reportedMissing = new();
    private AudioSource cellSource = null!;
    private AudioSource btnSource = null!;
    private AudioSource bgmSourcel = null!;

    private static MusicManager? instance;

    /// <summary>The single instance, set when its object joins the scene.</summary>
    public static MusicManager Instance => instance ?? throw new InvalidOperationException("MusicManager is not in the scene");

    public AudioSource CellSource => cellSource;

    public AudioSource BtnSource => btnSource;

    public AudioSource BgmSource => bgmSourcel;

    public override void Awake()
    {
        instance = this;
        cellSource = SceneObject.AddComponent(new AudioSource());
        btnSource = SceneObject.AddComponent(new AudioSource());
        bgmSourcel = SceneObject.AddComponent(new AudioSource { Loop = true });
    }

    /// <summary>
    /// A music request does nothing while a track is playing, so repeated calls neither restart it
    /// nor change the track. Clicks have no such check.
    /// </summary>
    public void PlayMusic(SoundType type)
    {
        if (type == SoundType.SoundType_bgm)
        {
            if (!GetBgmState() || bgmSourcel.IsPlaying) return;
            // The bound 2 is written by hand to match the length of BgmNames, so a change to that
            // list needs a change here.
            string name = BgmNames[Engine.Random.Range(0, 2)];
            Play(bgmSourcel, "sound/" + name);
            return;
        }
        if (!GetBtnState()) return;
        switch (type)
        {
            case SoundType.SoundType_cell: Play(cellSource, "sound/Button-Low"); break;
            case SoundType.SoundType_btn_func: Play(btnSource, "sound/Button-High"); break;
            case SoundType.SoundType_btn: Play(btnSource, "sound/Button"); break;
            case SoundType.SoundType_finish_saizi: Play(btnSource, "sound/finish_saizi"); break;
            case SoundType.SoundType_random_saizimoney: Play(btnSource, "sound/Coins"); break;
            case SoundType.SoundType_back: Play(btnSource, "sound/Close"); break;
            default:
                Engine.Log.Error($"未知的声音类型 {(int)type}");
                break;
        }
    }

    private void Play(AudioSource source, string path)
    {
        var clip = Engine.Resources.Load<AudioClip>(path);
        if (clip == null && reportedMissing.Add(path)) Engine.Log.Error($"声音资源缺失: {path}");
        // A clip that failed to load is assigned as null too, which replaces whatever clip the
        // source held from the sound before.
        source.Clip = clip;
        source.Play();
    }

    public bool GetBgmState() => ReadSwitch(BgmKey, 1);

    public void SetBgmState(bool b)
    {
        // The switch is stored before the music starts because PlayMusic reads it again. In the
        // other order, turning the music on from off would return early and stay silent.
        WriteSwitch(BgmKey, b);
        if (b) PlayMusic(SoundType.SoundType_bgm);
        else bgmSourcel.Stop();
    }

    /// <summary>Writes the stored music switch back and starts or stops the music to match.</summary>
    public void UpdateBgmInfo() => SetBgmState(GetBgmState());

    public bool GetBtnState() => ReadSwitch(BtnKey, 1);

    /// <summary>Stores the click switch; a sound already playing finishes.</summary>
    public void SetBtnState(bool b) => WriteSwitch(BtnKey, b);

    public bool GetSurNameState() => ReadSwitch(SurNameKey, 1);

    public void SetSurnameState(bool b) => WriteSwitch(SurNameKey, b);

    /// <summary>
    /// With nothing stored this switch reads as off, while the other switches default to 1 and read
    /// as on.
    /// </summary>
    public bool GetGameTestState() => ReadSwitch(GameTestKey, 0);

    public void SetGameTestState(bool b) => WriteSwitch(GameTestKey, b);

    public string GetBgmKey() => BgmKey;

    public string GetBtnKey() => BtnKey;

    public string GetSurNameKey() => SurNameKey;

    public string GetGameTestKey() => GameTestKey;

    public string GetZhiDingKey() => ZhiDingKey;

    /// <summary>
    /// A stored value other than 0 counts as on; a missing key gives the default.
    /// </summary>
    private bool ReadSwitch(string key, int defaultValue) => Engine.Preferences.GetInt(key, defaultValue) != 0;

    private void WriteSwitch(string key, bool on) => Engine.Preferences.SetInt(key, on ? 1 : 0);
}
