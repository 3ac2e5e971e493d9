/*
 * Steps a headless host frame by frame to check when a toast appears and when it hides. The
 * constructor builds the toast between two siblings, starts the scene and then calls Init, so each
 * test begins with the toast hidden.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

public sealed class LogUITests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogUI toast;

    public LogUITests()
    {
        host.Scene.Root.AddChild("screen");
        var obj = host.Scene.Root.AddChild("logui");
        var label = obj.AddChild("des").AddComponent(new Label());
        toast = obj.AddComponent(new LogUI(label));
        // This sibling comes after the toast, so finding the toast as the last child proves that
        // Show moved it to the front.
        host.Scene.Root.AddChild("other");
        host.Scene.Start();
        toast.Init();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ShowsInFrontAndHidesAfterOneAndAHalfSeconds()
    {
        Assert.False(toast.SceneObject.ActiveSelf);
        toast.Show("保存成功！", LogType.LogType_good);
        Assert.Same(toast.SceneObject, host.Scene.Root.Children[^1]);
        Assert.Equal("保存成功！", toast.DesText.Text);
        host.Step(89);
        Assert.True(toast.SceneObject.ActiveSelf);
        host.Step(2);
        Assert.False(toast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASecondToastRestartsTheTimeAndTheFirstHideNeverRuns()
    {
        toast.Show("one", LogType.LogType_good);
        host.Step(60);
        toast.Show("two", LogType.LogType_error);
        // That makes 149 frames since the first Show, well past the first toast's time, so a toast
        // still active can only be running on the second one's.
        host.Step(89);
        Assert.True(toast.SceneObject.ActiveSelf);
        Assert.Equal("two", toast.DesText.Text);
        host.Step(2);
        Assert.False(toast.SceneObject.ActiveSelf);
        Assert.False(toast.IsDelayed(LogUI.HideId));
    }
}
