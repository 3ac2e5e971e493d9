using Kestrova.App;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.StandIns;
using Kestrova.Tests.Support;
using Kestrova.UI;

namespace Kestrova.Tests.Flow;

/// <summary>The whole app on a headless host after its first frame, its time sites answered without a socket.</summary>
internal sealed class AppAtFirstFrame : IDisposable
{
    public AppAtFirstFrame(SystemLanguage language = SystemLanguage.English, bool networkUp = true, string? dataPath = null,
        Action<HeadlessHost>? beforeFirstFrame = null, float screenWidth = 1080, float screenHeight = 1920, IFileSystem? files = null)
    {
        Http.NetworkUp = networkUp;
        Host = new HeadlessHost(o =>
        {
            o.Language = language;
            o.Http = Http;
            o.DataPath = dataPath;
            o.Files = files;
            o.ScreenWidth = screenWidth;
            o.ScreenHeight = screenHeight;
        });
        AppScene.Build(Host.Scene);
        Host.Scene.Start();
        beforeFirstFrame?.Invoke(Host);
        Host.Step();
    }

    public ScriptedTimeHttp Http { get; } = new();

    public HeadlessHost Host { get; }

    public GameManager Gm => GameManager.Instance;

    public LoadUI Load => Gm.LoadUI!;

    public InitSDKUI Consent => Gm.InitSDKUI!;

    public PopBoxUI PopBox => Gm.PopBoxUI!;

    public LogUI Toast => Gm.LogUI!;

    public StandInAdsSdk Sdk => Host.Find("adsdk").RequireComponent<StandInAdsSdk>();

    public List<FileCellInfo> Rows => Load.Rows.Cast<FileCellInfo>().ToList();

    public string ToastText => Toast.SceneObject.ActiveSelf ? Toast.DesText.Text : "";

    public string DataFile(string name) => Path.Combine(Host.DataPath, name);

    /// <summary>Runs until the slot list is shown.</summary>
    public void RunToSlots() => Host.RunUntil(() => Load.State == LoadState.LoadState_finish, 400, "slot list shown");

    /// <summary>From the slot list to the main screen as a user goes: taps a slot's row, then the dialog's confirm.</summary>
    public void OpenSlot(int row)
    {
        Host.Tap(Cell(row));
        Host.Tap(PopBox.Button(0).SceneObject);
        if (!Gm.FuncUI!.SceneObject.ActiveInHierarchy) throw new InvalidOperationException($"row {row} did not open the main screen");
    }

    /// <summary>The live cell showing a row of the slot list.</summary>
    public SceneObject Cell(int row)
    {
        var cells = new List<ScroViewCell>();
        Load.DateScroList.GetCellList(cells);
        var data = Load.Rows[row];
        return cells.First(c => c.IsUse && ReferenceEquals(c.CellData, data)).SceneObject;
    }

    public string CellText(int row, string child) => Cell(row).Require(child).RequireComponent<Label>().Text;

    public bool CellShows(int row, string child) => Cell(row).Require(child).ActiveSelf;

    /// <summary>Waits for the advert panel, lets the video run to its end and closes it.</summary>
    public void WatchAdvertToEnd()
    {
        Host.RunUntil(() => Sdk.IsShowing, 60, "advert shown");
        Host.StepSeconds(StandInAdsSdk.VideoSeconds + 0.2);
        Host.Tap(Sdk.Panel.CloseButton.SceneObject);
    }

    public void Dispose() => Host.Dispose();
}
