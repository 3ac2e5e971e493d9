using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.UI;

namespace Kestrova.App;

/// <summary>
/// The root component: start-up order, the canvas fit, the static accessors of its sibling
/// components, the switch from the slot screen to the main screen, and the save.
/// </summary>
public sealed class GameManager : Component
{
    private readonly GameScreens screens;
    private RectTransform? saferect;
    private bool isbaocuning;
    private System.Numerics.Vector2 fittedScreen;

    public GameManager(GameScreens screens)
    {
        this.screens = screens;
    }

    public static GameManager Instance { get; private set; } = null!;

    public static NetWorkTime NetWorkTime { get; private set; } = null!;

    public static TurnBased TurnBased { get; private set; } = null!;

    public static GameDataManager GameDataManager { get; private set; } = null!;

    public LoadUI? LoadUI => screens.LoadUI as LoadUI;
    public FuncUI? FuncUI => screens.FuncUI as FuncUI;
    public PopBoxUI? PopBoxUI => screens.PopBoxUI;
    public LogUI? LogUI => screens.LogUI;
    public SetUI? SetUI => screens.SetUI as SetUI;
    public PopNumBoxUI? PopNumBoxUI => screens.PopNumBoxUI;
    public OtherGameUI? OtherGameUI => screens.OtherGameUI as OtherGameUI;
    public InitSDKUI? InitSDKUI => screens.InitSDKUI as InitSDKUI;
    public PrizeSetUI? PrizeSetUI => screens.PrizeSetUI as PrizeSetUI;

    /// <summary>A save is running.</summary>
    public bool IsSaving => isbaocuning;

    public override void Awake()
    {
        Instance = this;
        LgManager.InitAllLg();
        saferect = screens.SafeRect;
        FitCanvas();
        NetWorkTime = SceneObject.RequireComponent<NetWorkTime>();
        TurnBased = SceneObject.RequireComponent<TurnBased>();
        TurnBased.Init();
        GameDataManager = SceneObject.RequireComponent<GameDataManager>();
        GameDataManager.Init();

        screens.LoadUI?.Init();
        screens.FuncUI?.Init();
        screens.PopBoxUI?.Init();
        screens.LogUI?.Hide();
        screens.SetUI?.Hide();
        screens.PopNumBoxUI?.Init();
        screens.OtherGameUI?.Init();
        screens.InitSDKUI?.Hide();
        screens.PrizeSetUI?.Init();
    }

    /// <summary>The first frame opens the consent step, which ends by showing the slot screen.</summary>
    public override void Start()
    {
        if (screens.InitSDKUI != null) screens.InitSDKUI.Show();
        else screens.LoadUI?.Show();
    }

    /// <summary>A desktop window can be resized: the safe-area panel is fitted again when the screen changes (the canvas scaler fits itself).</summary>
    public override void Update()
    {
        if (Scene.ScreenSize != fittedScreen) FitCanvas();
    }

    private void FitCanvas()
    {
        var size = Scene.ScreenSize;
        fittedScreen = size;
        if (saferect != null)
        {
            var (min, max) = CanvasFit.SafeAnchors(Scene.SafeArea, size.Y);
            saferect.AnchorMin = min;
            saferect.AnchorMax = max;
        }
    }

    /// <summary>
    /// Saves the open slot and the progress file. False when a save is already running or the files
    /// could not be written; the busy flag is cleared in every case.
    /// </summary>
    public bool SaveGame()
    {
        if (isbaocuning) return false;
        isbaocuning = true;
        try
        {
            return GameDataManager.SaveAllData(GameDataManager.CurFileIndex);
        }
        finally
        {
            isbaocuning = false;
        }
    }

    /// <summary>From the slot screen to the main screen, once a slot is open.</summary>
    public void BeginGame()
    {
        screens.LoadUI?.Hide();
        screens.FuncUI?.Show();
    }

    /// <summary>Refreshes the main screen.</summary>
    public void UpdateInfo() => FuncUI?.UpdateInfo();

    public void FinishInitSdkEvent() => screens.LoadUI?.Show();

    public RectTransform GetTransform() => Rect;
}
