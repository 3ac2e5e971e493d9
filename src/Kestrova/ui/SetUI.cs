using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>The settings screen: the version, the music and click-sound switches, the chat-group link and back.</summary>
public sealed class SetUI : ScreenBase
{
    private readonly SceneObject scorenode;
    private readonly Label versionText;
    private readonly Label versionTipsText;
    private readonly Toggle bgmTog;
    private readonly Toggle btnTog;

    public SetUI(SceneObject scorenode, Label versionText, Label versionTipsText, Toggle bgmTog, Toggle btnTog)
    {
        this.scorenode = scorenode;
        this.versionText = versionText;
        this.versionTipsText = versionTipsText;
        this.bgmTog = bgmTog;
        this.btnTog = btnTog;
    }

    public Toggle BgmToggle => bgmTog;

    public Toggle BtnToggle => btnTog;

    public Label VersionText => versionText;

    public Label VersionTipsText => versionTipsText;

    public SceneObject ScoreNode => scorenode;

    public override void Init() => Hide();

    public override void Show()
    {
        base.Show();
        UpdateInfo(false);
        scorenode.SetActive(false);
    }

    /// <summary>The switches show the stored settings; setting them here stores nothing.</summary>
    public void UpdateInfo(bool b)
    {
        versionText.Text = CommonData.GetGameVersion();
        bgmTog.SetIsOnWithoutNotify(MusicManager.Instance.GetBgmState());
        btnTog.SetIsOnWithoutNotify(MusicManager.Instance.GetBtnState());
    }

    /// <summary>A switch flipped: 0 the music, any other the click sounds. The click plays before the new state is stored.</summary>
    public void SoundSetClick(int type)
    {
        var music = MusicManager.Instance;
        music.PlayMusic(SoundType.SoundType_btn);
        if (type == 0) music.SetBgmState(bgmTog.IsOn);
        else music.SetBtnState(btnTog.IsOn);
    }

    public void BackClick()
    {
        MusicManager.Instance.PlayMusic(SoundType.SoundType_back);
        GameManager.Instance.FuncUI?.UpdateInfo();
        Hide();
    }

    public void AddScoreClick() => MusicManager.Instance.PlayMusic(SoundType.SoundType_btn);

    /// <summary>Opens the chat group's invitation page.</summary>
    public void AddQQCLick()
    {
        LinkOpener.Open(AppSettings.ChatGroupUrl);
    }

    public void VersionClick()
    {
    }

    public static bool HaoPingEvent() => false;

    /// <summary>Opens the app's own page in the store.</summary>
    public static void OpenAppStore()
    {
        LinkOpener.Open(AppSettings.StorePagePrefix + AppSettings.StoreAppId);
    }
}
