/*
 * Drives the demo scene without a window through one whole interaction: scroll the list, tap a
 * row, check the dialog, close it. The constructor builds the scene and steps the host before the
 * test body runs, and Dispose releases the host. The steps build on each other, because the later
 * log checks see everything the earlier taps wrote.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

[Collection("App")]
public sealed class UiKitDemoTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public UiKitDemoTests()
    {
        UiKitDemo.Build(host.Scene);
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    private List<string> Shown(SceneObject list) =>
        list.SelfAndDescendants().Where(o => o.Name.StartsWith("cell", StringComparison.Ordinal) && o.ActiveSelf)
            .Select(o => o.Require("title").RequireComponent<Label>().Text).ToList();

    [Fact]
    public void AScrolledRowOpensTheModalDialogAndItsButtonClosesIt()
    {
        var list = host.Find("list");
        Assert.Contains("demo: ready", host.Log.Messages.First(), StringComparison.Ordinal);
        Assert.Contains("第 0 行", Shown(list));
        for (int i = 0; i < 10; i++) host.Wheel(list, -1);
        host.StepSeconds(0.5);
        Assert.DoesNotContain("第 0 行", Shown(list));

        // Takes a row whose full height lies inside the list; one cut by the edge has a shorter
        // intersection and is passed over.
        var cell = list.SelfAndDescendants().First(o => o.Name.StartsWith("cell", StringComparison.Ordinal) && o.ActiveSelf
            && o.Rect.WorldRect.Intersect(list.Rect.WorldRect).Height == o.Rect.Height);
        string text = cell.Require("title").RequireComponent<Label>().Text;
        host.Tap(cell);
        var popbox = host.Find("popboxui");
        Assert.True(popbox.ActiveSelf);
        Assert.Equal($"你点了{text}。", popbox.Require("plane/scroll/Viewport/Content/des").RequireComponent<Label>().Text);
        Assert.Contains("sound/Button-Low", host.Audio.Played.Select(p => p.Path));

        host.TapAt(new Vector2(540, 100));
        Assert.True(popbox.ActiveSelf);
        // A second "clicked" line would mean the tap at (540, 100) reached a row behind the open
        // dialog.
        Assert.Single(host.Log.Messages, m => m.EndsWith("clicked", StringComparison.Ordinal));

        host.Tap(popbox.Require("plane/btnlist/0"));
        Assert.False(popbox.ActiveSelf);
        Assert.Contains("demo: dialog button 0", host.Log.Messages);
        Assert.True(host.Find("logui").ActiveSelf);
    }
}
