/*
 * Checks the order of start-up from the outside, by having recorders in place of some screens note
 * the state of the app at the moment they are called. The first test mixes these recorders with
 * three real panels, starts a scene and compares the notes with the expected sequence. The second
 * builds the app's own scene and checks its registry, entry by entry. Texts and game data sit in
 * static members, so the first test must read the old text table before anything starts.
 */
using System.Reflection;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.UI;

namespace Kestrova.Tests.App;

/// <summary>The start-up sequence: texts, then the components and the draw, then the screens in their order.</summary>
[Collection("App")]
public sealed class StartUpOrderTests
{
    /// <summary>Records its calls; the type argument only tells one recorder's type from another's.</summary>
    private sealed class RecordingScreen<TRole> : IUIManager
    {
        private readonly string name;
        private readonly List<string> calls;
        /// <summary>
        /// Called anew for each note, so a line shows the state at that call and not at
        /// construction.
        /// </summary>
        private readonly Func<string> state;

        public RecordingScreen(string name, List<string> calls, Func<string> state) => (this.name, this.calls, this.state) = (name, calls, state);

        public void Init() => calls.Add($"{name}.Init {state()}");

        public void Show() => calls.Add($"{name}.Show");

        public void Hide() => calls.Add($"{name}.Hide {state()}");
    }

    [Fact]
    public void TextsLoadBeforeTheScreensAndTheScreensStartInTheirOrder()
    {
        // start-up builds the tables anew: a table other than the one held before shows they were loaded
        static object Table() => typeof(LgManager).GetField("commonLg", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        // Kept for a comparison by reference: equal texts would not tell a reloaded table from the
        // old one. The field is private and found by its name, so renaming it breaks this test.
        object before = Table();

        using var host = new HeadlessHost();
        var root = host.Scene.Root;
        var panel = root.AddChild("saferect");
        var calls = new List<string>();
        PopBoxUI pop = PopBoxUIBuilder.Build(panel);
        LogUI toast = LogUIBuilder.Build(panel);
        PopNumBoxUI number = PopNumBoxUIBuilder.Build(panel);
        // which of the three built-in panels are initialised (hidden) yet, the texts and the draw
        string State() => string.Concat(new ScreenBase[] { pop, toast, number }.Select(s => s.SceneObject.ActiveSelf ? "-" : "x")) +
            $" {(ReferenceEquals(Table(), before) ? "old" : "loaded")} {LgManager.GetLgById(29)} {GameManager.GameDataManager?.GetPrizeDrawInfo().GetTotalSize()}";
        // The label in the notes is the name of the type argument, such as "LoadUI", not that of
        // the recorder.
        IUIManager Screen<TRole>() => new RecordingScreen<TRole>(typeof(TRole).Name, calls, State);

        var screens = new ScreenRegistry()
            .Add(Screen<LoadUI>())
            .Add(Screen<FuncUI>())
            .Add(pop)
            .Add(toast, ScreenStart.Hide)
            .Add(Screen<SetUI>(), ScreenStart.Hide)
            .Add(number)
            .Add(Screen<OtherGameUI>())
            .Add(Screen<InitSDKUI>(), ScreenStart.Hide)
            .Add(Screen<PrizeSetUI>());
        // The panels must be active before the start, or an "x" in the notes would not prove that
        // start-up hid them.
        Assert.All(new ScreenBase[] { pop, toast, number }, s => Assert.True(s.SceneObject.ActiveSelf));
        root.AddComponent(new NetWorkTime());
        root.AddComponent(new TurnBased());
        var data = root.AddComponent(new GameDataManager(host.Services));
        // 7 is a marker: a screen started before the draw is set up would note 7, while the notes
        // below expect 100.
        data.GetPrizeDrawInfo().SetTotalSize(7);
        root.AddComponent(new GameManager(screens, panel.Rect));
        host.Scene.Start();

        // The three signs stand for pop, toast and number. "SetUI.Hide xx-" means pop and toast,
        // registered before SetUI, are already hidden, while number, registered behind it, is
        // still active. The real panels leave no lines of their own and show up through these
        // signs.
        Assert.Equal(new[]
        {
            "LoadUI.Init --- loaded 保存成功！ 100",
            "FuncUI.Init --- loaded 保存成功！ 100",
            "SetUI.Hide xx- loaded 保存成功！ 100",
            "OtherGameUI.Init xxx loaded 保存成功！ 100",
            "InitSDKUI.Hide xxx loaded 保存成功！ 100",
            "PrizeSetUI.Init xxx loaded 保存成功！ 100",
        }, calls);
        // Of the 147 ids from 0 to 146, exactly one is expected to have no name and give "???".
        Assert.Equal(146, Enumerable.Range(0, 147).Count(i => LgManager.GetPrizeNameLgById(i) != "???"));
    }

    [Fact]
    public void TheAppsScreensAreTheNineInTheirStartUpOrder()
    {
        using var host = new HeadlessHost();
        Kestrova.AppScene.Build(host.Scene);
        var screens = host.Scene.Root.RequireComponent<GameManager>().Screens;
        Assert.Equal(new[]
        {
            "LoadUI Init", "FuncUI Init", "PopBoxUI Init", "LogUI Hide", "SetUI Hide",
            "PopNumBoxUI Init", "OtherGameUI Init", "InitSDKUI Hide", "PrizeSetUI Init",
        }, screens.Entries.Select(e => $"{e.Screen.GetType().Name} {e.Start}"));
        // Entries keep the order of adding, so index 4 is the fifth screen, and Get finds that
        // same instance by its type. A type that was not added gives null, and adding a screen a
        // second time throws.
        Assert.Same(screens.Entries[4].Screen, screens.Get<SetUI>());
        Assert.Null(screens.Get<PopBoxUI2>());
        Assert.Throws<InvalidOperationException>(() => screens.Add(screens.Get<SetUI>()!));
    }
}
