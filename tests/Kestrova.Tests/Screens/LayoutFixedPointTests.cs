/*
 * Walks the app through a list of steps and, after each, compares the world rect of every object
 * before and after a forced rebuild of the whole scene. A rect that moves means that the layout
 * done during the frames had left it out of date. The order of the steps matters, as each starts
 * from the screen the last one left: a row needs the open editor, and the settings button needs
 * the editor closed again.
 */
using Kestrova.Engine;

namespace Kestrova.Tests.Screens;

/// <summary>Laying out only what changed ends where laying out everything would, on the app's own screens.</summary>
[Collection("App")]
public sealed class LayoutFixedPointTests : IDisposable
{
    private readonly AppOnMainScreen f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void AFullLayoutAfterEachStepMovesNoRect()
    {
        var steps = new (string What, Action Act)[]
        {
            ("main screen", () => { }),
            ("a level added", () =>
            {
                f.AddLevel("甲", 2, 5);
                f.Func.UpdateInfo();
            }),
            ("draws", () => f.TapDraw(12)),
            ("the editor", () => f.Host.Tap(AppOnMainScreen.LiveCells(f.Func.PrizeLvlList)[^1].SceneObject)),
            ("a row added", () =>
            {
                var rows = AppOnMainScreen.LiveCells(f.PrizeSet.List);
                // The last row is the add row, and a new row goes in just before it, so the list
                // is read again and the new row is at ^2.
                f.Host.Tap(rows[^1].SceneObject.Require("addnode"));
                f.TypeInto(AppOnMainScreen.LiveCells(f.PrizeSet.List)[^2].SceneObject.Require("inputname"), "一台很长名字的电视机和一台洗衣机");
            }),
            ("the editor confirmed", () => f.Tap(AppOnMainScreen.Editor + "/plane/surebtn")),
            ("the settings", () => f.Tap(AppOnMainScreen.Main + "/setbtn")),
            ("the settings closed", () => f.Tap(AppOnMainScreen.Settings + "/plane/backbtn")),
            ("the restart dialog", () => f.Tap(AppOnMainScreen.Main + "/restartbtn")),
            ("a narrower window", () => f.Host.Scene.SetScreen(900, 1900)),
            ("a wide window", () => f.Host.Scene.SetScreen(1920, 1080)),
        };
        foreach (var (what, act) in steps)
        {
            act();
            // The app gets two frames to do its own layout before the rects are recorded.
            f.Host.Step(2);
            var objects = f.Host.Scene.Root.SelfAndDescendants().ToList();
            var before = objects.Select(o => o.Rect.WorldRect).ToList();
            Layout.Rebuild(f.Host.Scene.Root);
            // The objects were put into a list before the rebuild, so index i pairs each one with
            // its own earlier rect.
            var moved = objects.Where((o, i) => o.Rect.WorldRect != before[i]).Select(o => o.PathName).ToList();
            Assert.True(moved.Count == 0, $"after {what}: {string.Join(", ", moved.Take(5))}");
        }
    }
}
