using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.GrowthBench;

/// <summary>The whole app on a headless host, on its main screen with slot 0 open (or on the slot list), reached by taps as a user does.</summary>
internal sealed class AppOnHost : IDisposable
{
    public const string Main = "saferect/funcui";

    public AppOnHost(bool openSlot = true)
    {
        Host = new HeadlessHost(o => o.Http = new InstantTimeHttp());
        AppScene.Build(Host.Scene);
        Host.Scene.Start();
        Host.Step();
        Host.RunUntil(() => Gm.LoadUI!.State == LoadState.LoadState_finish, 400, "slot list shown");
        if (!openSlot) return;
        Host.Tap(SlotCell(0));
        Host.Tap(Gm.PopBoxUI!.Button(0).SceneObject);
        if (!Gm.FuncUI!.SceneObject.ActiveInHierarchy) throw new InvalidOperationException("slot 0 did not open the main screen");
    }

    public HeadlessHost Host { get; }

    public GameManager Gm => GameManager.Instance;

    public GameDataManager Data => GameManager.GameDataManager;

    public PrizeDrawInfo Draw => Data.GetPrizeDrawInfo();

    public string SlotFile => Path.Combine(Host.DataPath, "vindral_0.xml");

    /// <summary>Replaces the draw with <paramref name="levels"/> levels of three prizes each, tickets enough never to finish.</summary>
    public void FillLevels(int levels)
    {
        Draw.SetDefaultInfo();
        Draw.SetTotalSize(1_000_000_000);
        for (int i = 0; i < levels; i++)
        {
            var level = new PrizeLvlInfo { Name = "第" + (i + 1) + "等奖" };
            for (int p = 1; p <= 3; p++) level.AddPrizeInfo(new PrizeInfo { Name = "奖品" + p, Number = 10 * p });
            Draw.PushPrizeLvlInfo(level);
        }
        Gm.FuncUI!.UpdateInfo();
        Host.Step();
    }

    /// <summary>The live cell showing a row of the slot list.</summary>
    public SceneObject SlotCell(int row)
    {
        var cells = new List<ScroViewCell>();
        Gm.LoadUI!.DateScroList.GetCellList(cells);
        var data = Gm.LoadUI.Rows[row];
        return cells.First(c => c.IsUse && ReferenceEquals(c.CellData, data)).SceneObject;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Answers every time request at once with a fixed DATE header, without a socket.</summary>
internal sealed class InstantTimeHttp : IHttpService
{
    public HttpRequest Get(string url, int timeoutSeconds)
    {
        var request = new HttpRequest(url);
        request.CompleteWithResponse(200, new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Date"] = "Sun, 06 Nov 1994 08:49:37 GMT" });
        return request;
    }
}
