/*
 * Checks the canvas arithmetic on its own and then the GameManager in a running headless app. The
 * app tests follow one path: create a host, let AppScene.Build fill the scene, start or step it,
 * then look at the static GameManager members, the files or the log. Build has to come before the
 * start, and GameManager.Instance is read only after it. Saves go to the host's data folder, where
 * one test puts an obstacle in the way.
 */
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Tests.App;

/// <summary>
/// Tests in one xunit collection do not run in parallel. That matters here because GameManager
/// publishes its instance through static members, which a second app running at the same time would
/// replace.
/// </summary>
[Collection("App")]
public class GameManagerTests
{
    /// <summary>
    /// The blend depends on width divided by height: 0.5625 and narrower give 0 here, 0.75 gives
    /// 0.49444, a square gives 0.82778 and 4:3 landscape gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1536, 2048, 0.49444f)]
    [InlineData(1080, 1080, 0.82778f)]
    [InlineData(2048, 1536, 1f)]
    public void CanvasBlendFollowsTheAspect(float w, float h, float blend)
    {
        Assert.Equal(blend, CanvasFit.MatchFor(w, h), 4);
    }

    [Fact]
    public void SafeAreaAnchorsThePanelToItsHeight()
    {
        // The top anchor is 2210 / 2340 = 0.94444. Only the height is scaled; horizontally the
        // panel keeps the full width from 0 to 1.
        var (min, max) = CanvasFit.SafeAnchors(new Rect(0, 0, 1080, 2210), 2340);
        Assert.Equal(0f, min.Y);
        Assert.Equal(0.94444f, max.Y, 4);
        Assert.Equal((0f, 1f), (min.X, max.X));
    }

    [Fact]
    public void StartUpPublishesTheRootComponentsAndFitsTheCanvas()
    {
        using var host = new HeadlessHost(o => { o.ScreenWidth = 1536; o.ScreenHeight = 2048; });
        AppScene.Build(host.Scene);
        host.Scene.Start();

        Assert.Same(host.Scene.Root.GetComponent<GameManager>(), GameManager.Instance);
        Assert.Same(host.Scene.Root.GetComponent<NetWorkTime>(), GameManager.NetWorkTime);
        Assert.Same(host.Scene.Root.GetComponent<TurnBased>(), GameManager.TurnBased);
        Assert.Equal("保存成功！", LgManager.GetLgById(29));
        Assert.Equal(100, GameManager.GameDataManager.GetPrizeDrawInfo().GetTotalSize());
        Assert.Equal(0.49444f, host.Scene.Root.RequireComponent<CanvasScaler>().MatchWidthOrHeight, 4);
        var gm = GameManager.Instance;
        // The pop-up panels must exist but start hidden; a null one would fail here as well.
        Assert.All(new Component?[] { gm.PopBoxUI, gm.LogUI, gm.PopNumBoxUI, gm.FuncUI, gm.SetUI, gm.PrizeSetUI }, s => Assert.False(s!.SceneObject.ActiveSelf));

        host.Scene.SetScreen(1080, 1920, new Rect(0, 100, 1080, 1700));
        // The new screen size is taken up by a frame, so the step has to come before the checks.
        host.Step();
        Assert.Equal(0f, host.Scene.Root.RequireComponent<CanvasScaler>().MatchWidthOrHeight);
        var safe = host.Find("saferect").Rect;
        // The safe area starts at 100 and is 1700 high, so it spans 100 to 1800 of 1920.
        Assert.Equal(100f / 1920, safe.AnchorMin.Y, 5);
        Assert.Equal(1800f / 1920, safe.AnchorMax.Y, 5);
    }

    [Fact]
    public void EverySaveRunsAndTheBusyFlagIsClearedAfterAFailure()
    {
        using var host = new HeadlessHost();
        AppScene.Build(host.Scene);
        host.Scene.Start();
        var gm = GameManager.Instance;

        Assert.True(gm.SaveGame());
        // Saving twice without a frame in between shows that the first save has already cleared
        // the busy flag.
        Assert.True(gm.SaveGame());
        Assert.True(File.Exists(Path.Combine(host.DataPath, "vindral_0.xml")));

        // a folder where the slot file should be makes the write fail
        File.Delete(Path.Combine(host.DataPath, "vindral_0.xml"));
        Directory.CreateDirectory(Path.Combine(host.DataPath, "vindral_0.xml"));
        Assert.False(gm.SaveGame());
        Assert.False(gm.IsSaving);
        Directory.Delete(Path.Combine(host.DataPath, "vindral_0.xml"));
        // With the folder gone the same call succeeds again, so the failure left nothing behind
        // that blocks saving.
        Assert.True(gm.SaveGame());
    }

    [Fact]
    public void PauseResumeAndQuitAreLogged()
    {
        using var host = new HeadlessHost();
        AppScene.Build(host.Scene);
        host.Step();
        host.Scene.SetPaused(true);
        host.Scene.SetPaused(false);
        host.Scene.Quit();
        var lines = host.Log.Messages.ToList();
        int pause = lines.IndexOf("暂停");
        // IndexOf gives -1 when the line is absent, and lines[pause + 1] would then read the first
        // log line, so this is checked first.
        Assert.True(pause >= 0);
        Assert.Equal("运行", lines[pause + 1]);
        Assert.Contains("游戏退出了！！", lines);
    }
}
