using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Screens;

/// <summary>
/// The whole app on a headless host on its main screen, reached as a user reaches it: the loading
/// screen's bar, then slot 0 opened from the slot list by taps. Screens are driven through the real
/// input path: taps on objects found by name, typing, keys.
/// </summary>
internal sealed class AppOnMainScreen : IDisposable
{
    private readonly Flow.AppAtFirstFrame app;

    public const string Main = "saferect/funcui";
    public const string Editor = "saferect/prizesetui";
    public const string Settings = "saferect/setui";

    /// <param name="dataPath">the data folder; null for a fresh one</param>
    public AppOnMainScreen(string? dataPath = null)
    {
        app = new Flow.AppAtFirstFrame(dataPath: dataPath);
        app.RunToSlots();
        app.OpenSlot(0);
        Host.Audio.Played.Clear();
    }

    public HeadlessHost Host => app.Host;

    public GameManager Gm => GameManager.Instance;

    public FuncUI Func => Gm.FuncUI!;

    public PrizeSetUI PrizeSet => Gm.PrizeSetUI!;

    public SetUI Set => Gm.SetUI!;

    public PrizeDrawInfo Draw => GameManager.GameDataManager.GetPrizeDrawInfo();

    public List<string> Log => GameManager.GameDataManager.RecordM.GetRecordStr().Select(l => l.showtext).ToList();

    public List<string> Sounds => Host.Audio.Played.Select(p => p.Path).ToList();

    public void Tap(string path) => Host.Tap(path);

    public void TapDraw(int times = 1)
    {
        for (int i = 0; i < times; i++) Tap(Main + "/vindralbtn");
    }

    /// <summary>Focuses a field with a tap, empties it, types the text and ends the edit with Enter.</summary>
    public void TypeInto(SceneObject field, string text, bool endWithEnter = true)
    {
        Host.Tap(field);
        var input = field.RequireComponent<InputField>();
        Host.Press(Key.End);
        while (input.Text.Length > 0) Host.Press(Key.Backspace);
        if (text.Length > 0) Host.Type(text);
        if (endWithEnter) Host.Press(Key.Enter);
    }

    public void TypeInto(string path, string text, bool endWithEnter = true) => TypeInto(Host.Find(path), text, endWithEnter);

    /// <summary>What the screen shows under an object: one frame drawn, read from its draw list (see <see cref="ScreenText"/>).</summary>
    public List<string> Visible(string under = "saferect")
    {
        Host.Step();
        return ScreenText.Visible(Host.Scene.DrawList, Host.Find(under));
    }

    /// <summary>The text of the toast while it is shown, else null.</summary>
    public string? Toast => Gm.LogUI!.SceneObject.ActiveSelf ? Gm.LogUI.DesText.Text : null;

    /// <summary>A level with prizes of the given quantities, named "奖品1", "奖品2"...; added to the draw.</summary>
    public PrizeLvlInfo AddLevel(string name, params long[] quantities)
    {
        var level = new PrizeLvlInfo { Name = name };
        for (int i = 0; i < quantities.Length; i++) level.AddPrizeInfo(new PrizeInfo { Name = "奖品" + (i + 1), Number = quantities[i] });
        Draw.PushPrizeLvlInfo(level);
        return level;
    }

    /// <summary>The live cells of a pooled list, in row order, with the rows they show.</summary>
    public static List<ScroViewCell> LiveCells(ScroViewList list)
    {
        var cells = new List<ScroViewCell>();
        list.GetCellList(cells);
        return cells.Where(c => c.IsUse).OrderBy(c => -c.Rect.AnchoredPosition.Y).ThenBy(c => c.Rect.AnchoredPosition.X).ToList();
    }

    public void Dispose() => app.Dispose();
}
