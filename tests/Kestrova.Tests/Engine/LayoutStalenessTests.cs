/*
 * Checks that a frame's layout pass reaches only the objects a change affects, and that repeated
 * layout allocates no memory. The first test puts a counting controller on each node of a small
 * tree, applies one change at a time and compares the names of the controllers that ran with the
 * expected ones. The second changes the spacing of two groups of 40 children in each frame, then
 * checks both the allocations and the position of the last child.
 */
using System.Numerics;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Engine;

/// <summary>The frame's layout pass runs only where something changed, and lays out as a full pass would.</summary>
public sealed class LayoutStalenessTests : IDisposable
{
    private sealed class CountingController : Component, ILayoutController
    {
        public int Runs;

        public void ApplyLayout() => Runs++;
    }

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnlyThePathToAChangeAndTheSubtreeOfAResizeAreLaidOut()
    {
        var root = host.Scene.Root;
        var counters = new Dictionary<string, CountingController>();
        SceneObject Node(SceneObject parent, string name)
        {
            var o = parent.AddChild(name);
            counters[name] = o.AddComponent(new CountingController());
            return o;
        }
        var a = Node(root, "a");
        var a1 = Node(a, "a1");
        var label = a1.AddComponent(new Label { Text = "一" });
        var b = Node(root, "b");
        var b1 = Node(b, "b1");
        var b2 = Node(b, "b2");
        host.Started();
        // Two frames let the first layout settle, so that the "nothing" case starts from a tree
        // with no pending work.
        host.Step(2);

        // The cases share one tree and run in order, each starting from what the earlier ones
        // left. For example, b2 moves under a and is then destroyed, so the screen case expects a,
        // a1, b and b1 but no b2.
        var cases = new (string What, Action Change, string Ran)[]
        {
            ("nothing", () => { }, ""),
            ("a label's text", () => label.Text = "二", "a a1"),
            ("the same text again", () => label.Text = "二", ""),
            ("a resize", () => b.Rect.SizeDelta = new Vector2(300, 300), "b b1 b2"),
            ("a move", () => b1.Rect.AnchoredPosition = new Vector2(10, 0), "b"),
            ("a child hidden", () => b1.SetActive(false), "b"),
            ("a child shown", () => b1.SetActive(true), "b b1"),
            ("the child order", () => b1.SetAsLastSibling(), "b"),
            ("a child moved across", () => b2.SetParent(a), "a b b2"),
            ("a child destroyed", () => b2.Destroy(), "a"),
            ("the screen", () => host.Scene.SetScreen(800, 1200), "a a1 b b1"),
        };
        foreach (var (what, change, ran) in cases)
        {
            foreach (var c in counters.Values) c.Runs = 0;
            change();
            host.Step();
            // Names are sorted because the order in which controllers ran is not under test, and a
            // controller that ran twice in the frame still counts once.
            string first = string.Join(" ", counters.Where(kv => kv.Value.Runs > 0).Select(kv => kv.Key).Order());
            Assert.True(ran == first, $"{what}: ran '{first}', expected '{ran}'");
            // what the controllers did settles within the next frame; then nothing runs
            host.Step();
            foreach (var c in counters.Values) c.Runs = 0;
            host.Step(3);
            Assert.True(counters.Values.All(c => c.Runs == 0), $"{what}: still running after it settled");
        }
    }

    [Fact]
    public void LayingOutAGroupOfManyChildrenAgainAllocatesNothing()
    {
        var list = host.Scene.Root.AddChild("list");
        list.Rect.SizeDelta = new Vector2(1000, 1800);
        var stack = list.AddComponent(new VerticalLayoutGroup { Spacing = 4 });
        var gridObject = host.Scene.Root.AddChild("grid");
        gridObject.Rect.SizeDelta = new Vector2(1000, 1800);
        var grid = gridObject.AddComponent(new GridLayoutGroup { CellSize = new Vector2(200, 50) });
        for (int i = 0; i < 40; i++)
        {
            // Multiples of 7 are hidden: 0, 7, 14, 21, 28 and 35. That leaves 34 visible children
            // with 33 gaps, and child 39, the one measured below, is visible.
            list.AddChild(i.ToString()).SetActive(i % 7 != 0);
            gridObject.AddChild(i.ToString()).SetActive(i % 5 != 0);
        }
        host.Started();
        var last = list.Children[^1].Rect;
        float lastTop = last.WorldRect.YMax;

        int frame = 0;
        var windows = SteadyFrames.Allocations(20, () => host.Scene.RunFrame(Scene.FrameSeconds), _ =>
        {
            frame++;
            // The value alternates between 5 and 4, so it differs from the previous frame's and
            // the group has to be laid out again.
            stack.Spacing = 4 + frame % 2;
            grid.Spacing = new Vector2(frame % 2, 0);
        });
        // each window ends on an even frame, spacing 4 again: the last child is back where it was
        Assert.Equal(lastTop, last.WorldRect.YMax);
        Assert.True(SteadyFrames.NoneAllocated(windows), SteadyFrames.Describe(windows));
        // and the frames did lay the list out: 33 gaps above its last child
        stack.Spacing = 6;
        host.Step();
        // Spacing grows from 4 to 6, so the last child sits 33 * 2 = 66 lower. Y points up, hence
        // the subtraction.
        Assert.Equal(lastTop - 66, last.WorldRect.YMax);
    }
}
