/*
 * Puts a pop box, a toast, a choice dialog and a number box on one headless scene, over a
 * stretched button that counts the taps reaching it. The constructor leaves the scene started and
 * stepped once, so tests can show a dialog straight away.
 */
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

/// <summary>The dialogs and the toast built on a headless scene, with the sound manager and the texts loaded.</summary>
internal sealed class DialogFixture : IDisposable
{
    public DialogFixture()
    {
        LgManager.InitAllLg();
        var root = Host.Scene.Root;
        root.AddChild("music").AddComponent(new MusicManager());
        // Added before the dialogs so that it lies behind them.
        Behind = root.AddChild("behind");
        Behind.Rect.Stretch();
        Behind.AddComponent(new Image());
        Behind.AddComponent(new Button()).OnClick(() => BehindClicks++);
        PopBox = PopBoxUIBuilder.Build(root);
        Toast = LogUIBuilder.Build(root);
        Choice = PopBoxUI2Builder.Build(root);
        NumBox = PopNumBoxUIBuilder.Build(root);
        Host.Scene.Start();
        PopBox.Init();
        Toast.Hide();
        Choice.Init();
        NumBox.Init();
        Host.Step();
    }

    /// <summary>
    /// Initialised before the constructor body runs, which is why the body can use its scene at
    /// once.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public SceneObject Behind { get; }

    public int BehindClicks { get; set; }

    public PopBoxUI PopBox { get; }

    public LogUI Toast { get; }

    public PopBoxUI2 Choice { get; }

    public PopNumBoxUI NumBox { get; }

    public void Dispose() => Host.Dispose();
}
