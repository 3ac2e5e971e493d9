/*
 * Checks the loading screen from its first request for the time to the slot list. The state goes
 * from ready, while the time is being fetched, to ing, while the bar fills, to finish, when the
 * list is shown. Tests reach a state with RunUntil, which runs frames up to a limit, and then
 * count frames, requests or log lines from there. Without a network the time step asks the user to
 * retry before it falls back to the device clock.
 */
using Kestrova.App;
using Kestrova.Services;
using Kestrova.UI;

namespace Kestrova.Tests.Flow;

/// <summary>The time step and the bar of the loading screen.</summary>
[Collection("App")]
public sealed class LoadingTests
{
    [Fact]
    public void ThreeRetryDialogsThenTheDeviceClockOnTheFourthFailure()
    {
        using var app = new AppAtFirstFrame(networkUp: false);

        for (int dialog = 1; dialog <= 3; dialog++)
        {
            // The dialog was closed at the end of the previous pass, so an active one here is a
            // new one, raised by the next failed round.
            app.Host.RunUntil(() => app.PopBox.SceneObject.ActiveSelf, 10, $"retry dialog {dialog}");
            Assert.Equal("网络连接失败！！\n～～请重新尝试～～", app.PopBox.DesText.Text);
            Assert.Equal("提  示", app.PopBox.TitleText.Text);
            Assert.Equal("重新尝试", app.PopBox.Button(0).SceneObject.Require("Text").RequireComponent<Kestrova.Engine.Label>().Text);
            Assert.False(app.PopBox.Button(1).SceneObject.ActiveSelf);
            Assert.Equal(LoadState.LoadState_ready, app.Load.State);
            // The bar must not move while the time is still unknown.
            Assert.Equal(0, app.Load.CurProcess);
            app.Host.Tap(app.PopBox.Button(0).SceneObject);
            Assert.False(app.PopBox.SceneObject.ActiveSelf);
        }

        app.Host.RunUntil(() => app.Load.State == LoadState.LoadState_ing, 10, "bar started");
        Assert.False(app.PopBox.SceneObject.ActiveSelf);
        Assert.Equal(4, app.Load.TryNum);
        // Four rounds of four sites: the first attempt and one after each of the three dialogs.
        Assert.Equal(16, app.Http.Gets);
        // The fourth failure logs no such error, because it takes the device clock and lets
        // loading go on.
        Assert.Equal(3, app.Host.Log.Errors.Count(e => e == "get time fail"));
        Assert.True(GameManager.NetWorkTime.IsGetTime);
        Assert.Contains(app.Host.Log.Messages, m => m.StartsWith("localtime: ", StringComparison.Ordinal));
        // the retries asked the time again, not the advert SDK
        Assert.Single(AdsManager.Instance.AdsCellInfoList);
        Assert.Single(app.Host.Log.Messages, m => m.StartsWith("ads stand-in: started", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoadingStepsRunInTheirOrder()
    {
        using var app = new AppAtFirstFrame();
        app.RunToSlots();

        // the advert SDK with its permissions, the progress file, the time with the first advert load, then the list
        string[] steps =
        {
            "开始初始化广告SDK", "permission granted: ", "ads stand-in: started", "未监测到成就数据", "url:", "获取时间成功",
            "加载成功: adsid=", "加载完成，显示存档列表",
        };
        var log = app.Host.Log.Messages.ToList();
        // FindIndex gives the position of the first line containing the text, or -1 if there is
        // none.
        var at = steps.Select(s => log.FindIndex(m => m.Contains(s, StringComparison.Ordinal))).ToList();
        // Needed before the order check, since a missing first step would give -1 and still leave
        // the positions sorted.
        Assert.DoesNotContain(-1, at);
        // The positions equal their own sorted copy only when the steps were logged in the listed
        // order.
        Assert.Equal(at.Order(), at);
    }

    [Theory]
    [InlineData(1 / 30f)]
    [InlineData(1 / 144f)]
    [InlineData(0.5f)]
    public void TheBarTakes200FramesWhateverTheFrameLength(float frameSeconds)
    {
        using var app = new AppAtFirstFrame();
        app.Host.RunUntil(() => app.Load.State == LoadState.LoadState_ing, 10, "bar started");

        int frames = 0;
        // The limit of 1000 turns a bar that never finishes into a failed count instead of an
        // endless loop.
        while (app.Load.State != LoadState.LoadState_finish && frames < 1000)
        {
            // Clock and scene are driven by hand here, because Host.Step offers no frame length.
            // Both must get the same value to stay in step.
            app.Host.Clock.Advance(frameSeconds);
            app.Host.Scene.RunFrame(frameSeconds);
            frames++;
            // Half a point per frame: 100 frames give 50 and 200 give 100, for a frame of 1/144
            // second as well as for one of half a second.
            if (frames == 100) Assert.Equal(50, app.Load.CurProcess);
        }

        Assert.Equal(200, frames);
        Assert.True(app.Load.FileListNode.ActiveSelf);
    }

    [Fact]
    public void TheBarTakesExactly200FramesAndThenShowsTheList()
    {
        using var app = new AppAtFirstFrame();
        app.Host.RunUntil(() => app.Load.State == LoadState.LoadState_ing, 10, "bar started");
        Assert.False(app.Load.FileListNode.ActiveSelf);
        // A fixed moment that comes from the scripted time answers, so it also shows that the
        // device clock was not used.
        Assert.Equal(new DateTime(1994, 11, 6, 16, 49, 37), GameManager.NetWorkTime.LoginTime);

        int frames = 0;
        while (app.Load.State != LoadState.LoadState_finish && frames < 1000)
        {
            app.Host.Step();
            frames++;
            if (frames == 100) Assert.Equal(50, app.Load.CurProcess);
        }

        Assert.Equal(200, frames);
        // The value, the label and the slider are checked separately, since each could stop short
        // of the end.
        Assert.Equal(100, app.Load.CurProcess);
        Assert.True(app.Load.FileListNode.ActiveSelf);
        Assert.Equal("100%", app.Host.Find("saferect/loadui/processtext").RequireComponent<Kestrova.Engine.Label>().Text);
        Assert.Equal(100f, app.Host.Find("saferect/loadui/loadbar").RequireComponent<Kestrova.Engine.Slider>().Value);
    }

    [Fact]
    public void TheCrossPromotionEntryStaysHiddenAndTheVersionShows()
    {
        using var app = new AppAtFirstFrame();

        // The entry is hidden but still built, so its label can be read.
        var entry = app.Host.Find("saferect/loadui/othergamenode");
        Assert.False(entry.ActiveSelf);
        Assert.Equal("好游推荐", entry.Require("Text").RequireComponent<Kestrova.Engine.Label>().Text);
        Assert.Equal("Android v1.0", app.Host.Find("saferect/loadui/version").RequireComponent<Kestrova.Engine.Label>().Text);
    }
}
