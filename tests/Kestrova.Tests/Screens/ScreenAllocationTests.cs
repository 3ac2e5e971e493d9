/*
 * Checks that frames of a settled app state allocate nothing, for a table of named states from the
 * consent panel to a toast. The theory runs once per key of the table: it starts a new app, drives
 * it to the state, and checks that the state was reached. It then runs a few unmeasured frames and
 * hands the frame action to SteadyFrames, which returns the measured windows. The state is checked
 * again before the verdict, so a screen that changed midway does not count as a pass. Reach
 * delegates build on AtSlots and AtMain, and the app they return belongs to the test, which
 * disposes it.
 */
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.StandIns;
using Kestrova.Tests.Flow;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Screens;

/// <summary>No screen allocates in a steady frame, at rest or while it animates.</summary>
[Collection("App")]
public sealed class ScreenAllocationTests
{
    /// <summary>
    /// How the app reaches a state, that it still holds, how many frames of it a window measures, and what
    /// happens before each frame, measured with it (the input that keeps it moving: posting it allocates nothing).
    /// </summary>
    private sealed record Case(Func<AppAtFirstFrame> Reach, Func<AppAtFirstFrame, bool> Holds, int FramesPerWindow = 60,
        Action<AppAtFirstFrame, int>? BeforeFrame = null);

    /// <summary>
    /// The key is both the theory argument and the text in the failure messages. Building the table
    /// starts no app, because the lambdas and method groups run only when a test calls Reach.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["consent"] = new(() => new AppAtFirstFrame(SystemLanguage.ChineseSimplified), a => a.Consent.AgreementPanel.ActiveInHierarchy),
        ["loading, waiting for the time"] = new(
            () => new AppAtFirstFrame(beforeFirstFrame: h => ((ScriptedTimeHttp)h.Services.Http).Holds = true),
            a => a.Load.SceneObject.ActiveInHierarchy && a.Load.State == LoadState.LoadState_ready),
        ["loading, the retry dialog"] = new(() =>
        {
            var app = new AppAtFirstFrame(networkUp: false);
            app.Host.RunUntil(() => app.PopBox.SceneObject.ActiveSelf, 10, "retry dialog");
            return app;
        }, a => a.PopBox.SceneObject.ActiveInHierarchy),
        ["loading, the bar running"] = new(() =>
        {
            var app = new AppAtFirstFrame();
            app.Host.RunUntil(() => app.Load.State == LoadState.LoadState_ing, 10, "bar started");
            return app;
        }, a => a.Load.State == LoadState.LoadState_ing),
        ["slot list"] = new(AtSlots, a => a.Load.FileListNode.ActiveInHierarchy),
        ["slot list, the open dialog"] = new(() =>
        {
            var app = AtSlots();
            app.Host.Tap(app.Cell(0));
            return app;
        }, a => a.PopBox.SceneObject.ActiveInHierarchy),
        ["advert countdown"] = new(() =>
        {
            var app = AtSlots();
            app.Host.StepSeconds(StandInAdsSdk.LoadSeconds + 0.1);
            app.Host.Tap(app.Cell(1));
            app.Host.RunUntil(() => app.Sdk.IsShowing, 60, "advert shown");
            return app;
        }, a => a.Sdk.IsShowing && a.Sdk.Panel.Countdown.Text.EndsWith("秒后获得奖励", StringComparison.Ordinal)),
        ["main screen"] = new(AtMain, a => a.Gm.FuncUI!.SceneObject.ActiveInHierarchy),
        ["main screen, the result log scrolling"] = new(() =>
        {
            var app = AtMain();
            // Sixty draws put lines in the log, so that the wheel has something to scroll.
            for (int i = 0; i < 60; i++) app.Host.Tap(AppOnMainScreen.Main + "/vindralbtn");
            return app;
        }, a => a.Gm.FuncUI!.SceneObject.ActiveInHierarchy, BeforeFrame: WheelOver(AppOnMainScreen.Main + "/reportlist")),
        ["main screen, a field being typed in"] = new(() =>
        {
            var app = AtMain();
            app.Host.Tap(AppOnMainScreen.Main + "/ticketrow/prizetotalpeonuminput");
            app.Host.Type("12");
            // the caret inside the text, where its place is measured on a part of it
            app.Host.Press(Key.Left);
            return app;
        }, a => a.Host.Scene.Input.Focused is InputField),
        ["editor"] = new(() =>
        {
            var app = AtMain();
            app.Host.Tap(AppOnMainScreen.LiveCells(app.Gm.FuncUI!.PrizeLvlList)[^1].SceneObject);
            return app;
        }, a => a.Gm.PrizeSetUI!.SceneObject.ActiveInHierarchy),
        ["settings"] = new(() =>
        {
            var app = AtMain();
            app.Host.Tap(AppOnMainScreen.Main + "/setbtn");
            return app;
        }, a => a.Gm.SetUI!.SceneObject.ActiveInHierarchy),
        // the toast stays 90 frames
        ["toast"] = new(() =>
        {
            var app = AtMain();
            app.Host.Tap(AppOnMainScreen.Main + "/savebtn");
            return app;
        }, a => a.ToastText == "保存成功！", FramesPerWindow: 25),
    };

    /// <summary>A wheel turn over the object each frame, 20 notches one way and then 20 back; the object is looked up on the first.</summary>
    private static Action<AppAtFirstFrame, int> WheelOver(string path)
    {
        // The returned delegate lives in the static table, so these two variables outlast a single
        // run. Remembering the app keeps a position found in one app from being used in another.
        AppAtFirstFrame? of = null;
        System.Numerics.Vector2 at = default;
        return (a, frame) =>
        {
            // True on the first frame with a given app, which is an unmeasured one, so the path
            // lookup stays out of the windows.
            if (of != a)
            {
                of = a;
                at = a.Host.Find(path).Rect.WorldRect.Center;
            }
            // Frames 0 to 19 give 1, 20 to 39 give -1, 40 to 59 give 1 again. The turns cancel out
            // every 40 frames, so the log moves back and forth.
            a.Host.Scene.Input.Post(new WheelEvent(at, frame / 20 % 2 == 0 ? 1 : -1));
        };
    }

    private static AppAtFirstFrame AtSlots()
    {
        var app = new AppAtFirstFrame();
        app.RunToSlots();
        return app;
    }

    private static AppAtFirstFrame AtMain()
    {
        var app = AtSlots();
        app.OpenSlot(0);
        return app;
    }

    /// <summary>
    /// Only names are passed, since a public test method cannot take the private Case as a
    /// parameter; the test looks the case up again.
    /// </summary>
    public static TheoryData<string> States() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(States))]
    public void ASteadyFrameAllocatesNothing(string state)
    {
        var c = Cases[state];
        using var app = c.Reach();
        Assert.True(c.Holds(app), "not reached: " + state);
        int frame = 0;
        // The counter runs on through the unmeasured frames and the windows, so the input pattern
        // does not restart at a window. Input is posted before the step that handles it.
        void Frame()
        {
            c.BeforeFrame?.Invoke(app, frame++);
            app.Host.Step();
        }
        for (int i = 0; i < 5; i++) Frame();
        // Window length matters for states that end by themselves. After the 5 unmeasured frames,
        // two windows of 60 would end at frame 125, past the toast's 90, while three of 25 end at
        // 80.
        var windows = SteadyFrames.Allocations(c.FramesPerWindow, Frame);
        Assert.True(c.Holds(app), "left the state while measured: " + state);
        Assert.True(SteadyFrames.NoneAllocated(windows), SteadyFrames.Describe(windows));
    }
}
