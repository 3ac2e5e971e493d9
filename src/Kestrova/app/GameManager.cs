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
    private readonly ScreenRegistry screens;
    private readonly RectTransform? saferect;
    private bool isbaocuning;
    private System.Numerics.Vector2 fittedScreen;

    /// <param name="screens">the screens, in start-up order</param>
    /// <param name="saferect">the panel fitted to the screen's safe area</param>
    public GameManager(ScreenRegistry screens, RectTransform? saferect)
    {
        this.screens = screens;
        this.saferect = saferect;
    }

    public static GameManager Instance { get; private set; } = null!;

    public static NetWorkTime NetWorkTime { get; private set; } = null!;

    public static TurnBased TurnBased { get; private set; } = null!;

    public static GameDataManager GameDataManager { get; private set; } = null!;

    public LoadUI? LoadUI => screens.Get<LoadUI>();
    public FuncUI? FuncUI => screens.Get<FuncUI>();
    public PopBoxUI? PopBoxUI => screens.Get<PopBoxUI>();
    public LogUI? LogUI => screens.Get<LogUI>();
    public SetUI? SetUI => screens.Get<SetUI>();
    public PopNumBoxUI? PopNumBoxUI => screens.Get<PopNumBoxUI>();
    public OtherGameUI? OtherGameUI => screens.Get<OtherGameUI>();
    public InitSDKUI? InitSDKUI => screens.Get<InitSDKUI>();
    public PrizeSetUI? PrizeSetUI => screens.Get<PrizeSetUI>();

    /// <summary>Every screen, found by its type: <c>Screens.Get&lt;SetUI&gt;()</c>.</summary>
    public ScreenRegistry Screens => screens;

    /// <summary>A save is running.</summary>
    public bool IsSaving => isbaocuning;

    public override void Awake()
    {
        Instance = this;
        LgManager.InitAllLg();
        FitCanvas();
        NetWorkTime = SceneObject.RequireComponent<NetWorkTime>();
        TurnBased = SceneObject.RequireComponent<TurnBased>();
        TurnBased.Init();
        GameDataManager = SceneObject.RequireComponent<GameDataManager>();
        GameDataManager.Init();

        screens.StartUp();
    }

    /// <summary>The first frame opens the consent step, which ends by showing the slot screen.</summary>
    public override void Start()
    {
        if (InitSDKUI != null) InitSDKUI.Show();
        else LoadUI?.Show();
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
        LoadUI?.Hide();
        FuncUI?.Show();
    }

    /// <summary>Refreshes the main screen.</summary>
    public void UpdateInfo() => FuncUI?.UpdateInfo();

    public void FinishInitSdkEvent() => LoadUI?.Show();

    public RectTransform GetTransform() => Rect;
}
