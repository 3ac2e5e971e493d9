using System.Text.Json;
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.UI;

namespace Kestrova.FrameBench;

/// <summary>The bytes the window's thread allocated per frame while one screen or state was shown.</summary>
public sealed record ScreenBytes(string Screen, int Frames, double BytesPerFrame);

/// <summary>
/// Walks the app in its window from a fresh data folder, as a user would and without network: the consent, the
/// retry dialog, the loading bar while it runs, the slot list, the main screen, the editor, the settings, a toast and
/// the advert panel's countdown. At each it lets a few frames pass, then counts what the window's thread allocated
/// over whole frames (the scene, the renderer and MonoGame). Runs on the frame thread, as the scene's first component.
/// </summary>
internal sealed class ScreenTour : Component
{
    private const int SettleFrames = 20;
    private const int MeasuredFrames = 120;
    private const int Patience = 900;

    private readonly Action _done;
    private readonly Queue<Step> _steps = new();
    private readonly List<ScreenBytes> _results = new();
    private Step? _step;
    private int _waited;
    private int _shown;
    private long _from;
    private bool _finished;

    /// <summary>An action, then a wait for the state it leads to, then, when named, the count.</summary>
    private sealed record Step(Action Act, Func<bool> Ready, string? Measured);

    public ScreenTour(Action done)
    {
        _done = done;
        var gm = () => GameManager.Instance;
        Measure("consent", () => { }, () => gm().InitSDKUI!.SceneObject.ActiveInHierarchy);
        Then(() => Tap("saferect/initsdkui/xieyinode/plane/agreetog"));
        Then(() => Tap("saferect/initsdkui/xieyinode/plane/agreebtn"), () => gm().PopBoxUI!.SceneObject.ActiveSelf);
        Measure("a dialog (no network: retry)", () => { }, () => true);
        for (int retry = 1; retry < 3; retry++)
            Then(() => Tap(gm().PopBoxUI!.Button(0).SceneObject), () => gm().PopBoxUI!.SceneObject.ActiveSelf);
        Measure("the loading bar while it runs", () => Tap(gm().PopBoxUI!.Button(0).SceneObject), () => gm().LoadUI!.State == LoadState.LoadState_ing);
        Measure("the slot list", () => { }, () => gm().LoadUI!.State == LoadState.LoadState_finish);
        Then(() => Tap(SlotCell(0)), () => gm().PopBoxUI!.SceneObject.ActiveSelf);
        Measure("the main screen", () => Tap(gm().PopBoxUI!.Button(0).SceneObject), () => gm().FuncUI!.SceneObject.ActiveInHierarchy);
        Measure("the editor", () => gm().PrizeSetUI!.Show(), () => gm().PrizeSetUI!.SceneObject.ActiveInHierarchy);
        Then(() => gm().PrizeSetUI!.Hide());
        Measure("the settings", () => gm().SetUI!.Show(), () => gm().SetUI!.SceneObject.ActiveInHierarchy);
        Then(() => gm().SetUI!.Hide());
        Measure("a toast", () => gm().LogUI!.Show("已保存", LogType.LogType_good), () => gm().LogUI!.SceneObject.ActiveSelf);
        Then(() => { }, () => !gm().LogUI!.SceneObject.ActiveSelf);
        // the stand-in advert plays for some seconds: its countdown runs while it is counted
        Measure("the advert panel's countdown", () => AdsManager.Instance.PlayAds(new PalyAdsInfo { palyAdsCallBack = _ => { } }), () => true);
    }

    private void Then(Action act, Func<bool>? ready = null) => _steps.Enqueue(new Step(act, ready ?? (() => true), null));

    private void Measure(string screen, Action act, Func<bool> ready) => _steps.Enqueue(new Step(act, ready, screen));

    public override void Update()
    {
        if (_release is { } at)
        {
            _release = null;
            Scene.Input.Post(new PointerUpEvent(at));
            return;
        }
        if (_finished) return;
        if (_step == null)
        {
            if (!_steps.TryDequeue(out _step))
            {
                _finished = true;
                Console.Out.WriteLine("SCREENS " + JsonSerializer.Serialize(_results));
                Console.Out.Flush();
                _done();
                return;
            }
            _waited = 0;
            _shown = -1;
            _step.Act();
            return;
        }
        if (_shown < 0)
        {
            if (!_step.Ready())
            {
                if (++_waited > Patience) throw new InvalidOperationException($"the tour waited {Patience} frames in vain before '{_step.Measured ?? "a step"}'");
                return;
            }
            if (_step.Measured == null)
            {
                _step = null;
                return;
            }
            _shown = 0;
        }
        _shown++;
        if (_shown == SettleFrames) _from = GC.GetAllocatedBytesForCurrentThread();
        else if (_shown == SettleFrames + MeasuredFrames)
        {
            _results.Add(new ScreenBytes(_step.Measured!, MeasuredFrames, (GC.GetAllocatedBytesForCurrentThread() - _from) / (double)MeasuredFrames));
            _step = null;
        }
    }

    private SceneObject Find(string path) => Scene.Root.Find(path) ?? throw new InvalidOperationException($"no scene object at '{path}'");

    private void Tap(string path) => Tap(Find(path));

    /// <summary>A press now and its release on the next frame, at the object's centre, through the scene's input queue.</summary>
    private void Tap(SceneObject target)
    {
        var at = target.Rect.WorldRect.Center;
        Scene.Input.Post(new PointerDownEvent(at));
        _release = at;
    }

    private System.Numerics.Vector2? _release;

    private static SceneObject SlotCell(int row)
    {
        var load = GameManager.Instance.LoadUI!;
        var cells = new List<ScroViewCell>();
        load.DateScroList.GetCellList(cells);
        return cells.First(c => c.IsUse && ReferenceEquals(c.CellData, load.Rows[row])).SceneObject;
    }
}
