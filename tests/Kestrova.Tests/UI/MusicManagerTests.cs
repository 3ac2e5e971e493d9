/*
 * Checks the music manager by what the headless host's audio records as played and by the switches
 * kept in its preferences. StartMusic adds the manager to the scene and starts it; the tests then
 * flip switches or request sounds and compare the recorded paths, loop flags and source states.
 * Clicks and music have separate switches, and the sounds are spread over three sources, so one
 * sound can go on while another is cut off.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

[Collection("App")]
public sealed class MusicManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The manager is added before the scene starts. A test that needs a stored preference has to
    /// write it before calling this.
    /// </summary>
    private MusicManager StartMusic()
    {
        var music = host.Scene.Root.AddChild("music").AddComponent(new MusicManager());
        host.Scene.Start();
        return music;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Keeps the paths in the order they were played and drops the loop flags.
    /// </summary>
    private List<string> Played => host.Audio.Played.Select(p => p.Path).ToList();

    [Fact]
    public void CreatesThreeSourcesOnItsObjectWithOnlyTheBackgroundLooping()
    {
        var music = StartMusic();
        var sources = music.SceneObject.Components.OfType<AudioSource>().ToList();
        Assert.Same(music, MusicManager.Instance);
        // The comparison covers the order of the components as well, and the loop flags below are
        // read in that same order.
        Assert.Equal(new[] { music.CellSource, music.BtnSource, music.BgmSource }, sources);
        Assert.Equal(new[] { false, false, true }, sources.Select(s => s.Loop));
    }

    [Fact]
    public void FirstStartHasMusicAndSoundsOn()
    {
        var music = StartMusic();
        Assert.True(music.GetBgmState());
        Assert.True(music.GetBtnState());
        Assert.True(music.GetSurNameState());
        Assert.False(music.GetGameTestState());
    }

    [Theory]
    [InlineData(SoundType.SoundType_cell, "sound/Button-Low")]
    [InlineData(SoundType.SoundType_btn_func, "sound/Button-High")]
    [InlineData(SoundType.SoundType_btn, "sound/Button")]
    [InlineData(SoundType.SoundType_finish_saizi, "sound/finish_saizi")]
    [InlineData(SoundType.SoundType_random_saizimoney, "sound/Coins")]
    [InlineData(SoundType.SoundType_back, "sound/Close")]
    public void EachClickPlaysItsClipOnce(SoundType type, string path)
    {
        StartMusic().PlayMusic(type);
        Assert.Equal(new[] { (path, false) }, host.Audio.Played);
    }

    [Fact]
    public void ClicksOffSilencesEveryClickButNotTheMusic()
    {
        var music = StartMusic();
        music.SetBtnState(false);
        // The fallback of 9 tells a stored 0 from a key that was never written.
        Assert.Equal(0, host.Services.Preferences.GetInt("btnset", 9));
        // Going through the enum itself means that a sound type added later is covered here too.
        foreach (var t in Enum.GetValues<SoundType>().Where(t => t != SoundType.SoundType_bgm)) music.PlayMusic(t);
        Assert.Empty(host.Audio.Played);

        music.PlayMusic(SoundType.SoundType_bgm);
        var only = Assert.Single(host.Audio.Played);
        // Either track may be picked, so the pattern accepts both.
        Assert.Matches("^sound/bgm_[12]$", only.Path);
        Assert.True(only.Loop);
    }

    [Fact]
    public void MusicOnWhilePlayingKeepsTheTrackAndOffStopsIt()
    {
        var music = StartMusic();
        music.SetBgmState(true);
        host.StepSeconds(5);
        music.SetBgmState(true);
        music.UpdateBgmInfo();
        // Played gets an entry for each start, so a single one after three calls means that the
        // later two left the running track alone.
        Assert.Single(host.Audio.Played);
        Assert.True(music.BgmSource.IsPlaying);

        music.SetBgmState(false);
        Assert.False(music.BgmSource.IsPlaying);
        Assert.Equal(0, host.Services.Preferences.GetInt("bgmset", 9));
        music.PlayMusic(SoundType.SoundType_bgm);
        // The count is still 1: with the switch off, a request for music starts nothing.
        Assert.Single(host.Audio.Played);
    }

    [Fact]
    public void AStoredMusicSwitchOfFiveCountsAsOnAndIsWrittenBackAsOne()
    {
        // Written before the manager exists, so the value is there whenever it is first read.
        host.Services.Preferences.SetInt("bgmset", 5);
        var music = StartMusic();
        Assert.True(music.GetBgmState());
        music.UpdateBgmInfo();
        Assert.True(music.BgmSource.IsPlaying);
        Assert.Equal(1, host.Services.Preferences.GetInt("bgmset"));
    }

    [Fact]
    public void BothTracksAreChosenOverManyStarts()
    {
        var music = StartMusic();
        for (int i = 0; i < 40; i++)
        {
            // Switching off in each round makes the next round start a track afresh. If both
            // tracks are equally likely, 40 rounds with only one of them have a chance of 2 ×
            // (1/2)^40, about two in a trillion.
            music.SetBgmState(true);
            music.SetBgmState(false);
        }
        Assert.Equal(new[] { "sound/bgm_1", "sound/bgm_2" }, Played.Distinct().Order());
    }

    [Fact]
    public void ASecondButtonSoundRestartsTheButtonSourceAndACellSoundDoesNotCutIt()
    {
        var music = StartMusic();
        music.PlayMusic(SoundType.SoundType_finish_saizi);
        host.Step();
        music.PlayMusic(SoundType.SoundType_cell);
        // The dice sound uses the button source and the cell sound a source of its own, so both
        // can play at once.
        Assert.True(music.BtnSource.IsPlaying);
        Assert.True(music.CellSource.IsPlaying);
        Assert.Equal("sound/finish_saizi", music.BtnSource.Clip!.Path);

        music.PlayMusic(SoundType.SoundType_btn);
        Assert.Equal("sound/Button", music.BtnSource.Clip!.Path);
        // This outlasts the Button clip but not what is left of the dice clip, which is how the
        // check below tells them apart.
        host.StepSeconds(0.2);
        // the dice clip would still be sounding had it not been cut off
        Assert.False(music.BtnSource.IsPlaying);
        Assert.Equal(new[] { "sound/finish_saizi", "sound/Button-Low", "sound/Button" }, Played);
    }

    [Fact]
    public void AMissingClipIsSilentAndReportedOnce()
    {
        // The folder is never created and the GUID keeps its name unique, so no clip can be found
        // in it.
        string empty = Path.Combine(Path.GetTempPath(), "kestrova-noassets-" + Guid.NewGuid().ToString("N"));
        using var bare = new HeadlessHost(o => o.AssetsPath = empty);
        var music = bare.Scene.Root.AddChild("music").AddComponent(new MusicManager());
        bare.Scene.Start();
        music.PlayMusic(SoundType.SoundType_btn);
        music.PlayMusic(SoundType.SoundType_btn);
        Assert.Empty(bare.Audio.Played);
        Assert.False(music.BtnSource.IsPlaying);
        // Two failed plays give one error, so a missing file doesn't fill the log.
        Assert.Single(bare.Log.Errors, e => e.Contains("sound/Button", StringComparison.Ordinal));
    }
}
