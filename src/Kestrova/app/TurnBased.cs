/*
 * Logs the app's pause, resume and quit, and keeps a step position that Init, Reset and NextDay
 * all set back to zero. GameManager.Awake fetches this component from its scene object and calls
 * Init before the game data is initialised.
 */
using Kestrova.Engine;

namespace Kestrova.App;

/// <summary>Lifecycle hooks of the app: logs pause, resume and quit.</summary>
public sealed class TurnBased : Component
{
    private float stepTime;
    private float curStep;
    private bool isBegin;

    public TurnBased()
    {
        stepTime = 0.4f;
    }

    public bool IsBegin
    {
        get => isBegin;
        set => isBegin = value;
    }

    /// <summary>The step length; nothing reads it.</summary>
    public float StepTime => stepTime;

    public float CurStep => curStep;

    public void Init() => curStep = 0;

    public void Reset() => curStep = 0;

    public void NextDay() => curStep = 0;

    public bool IsEffective() => true;

    /// <summary>
    /// True logs the word for paused, false the word for running.
    /// </summary>
    public override void OnApplicationPause(bool paused) => Engine.Log.Info(paused ? "暂停" : "运行");

    public override void OnApplicationQuit() => Engine.Log.Info("游戏退出了！！");
}
