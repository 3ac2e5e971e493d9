using System.Collections;
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Services;

/// <summary>
/// Rewarded video adverts for the rest of the app: starts the SDK, keeps one slot per ad unit,
/// preloads, shows a loaded advert and reports its outcome to the caller once, one frame later.
/// </summary>
public sealed class AdsManager : Component
{
    public static string adsappid = AppSettings.AdsAppId;
    public static readonly string default_gamename = "Kestrova";
    public static string gamename = default_gamename;

    private static readonly string[] Permissions =
    {
        "android.permission.READ_EXTERNAL_STORAGE",
        "android.permission.WRITE_EXTERNAL_STORAGE",
        "android.permission.ACCESS_COARSE_LOCATION",
        "android.permission.READ_PHONE_STATE",
    };

    private readonly string[] rewardcodeIdStr;
    private PalyAdsInfo palyAdsInfo;
    private readonly List<AdsCellBaseInfo> adsCellInfoList = new();

    /// <summary>Slots and a label for other kinds of advert; nothing uses them.</summary>
    public AdsCellBaseInfo? splashcellinfo;
    public AdsCellBaseInfo? bannercellinfo;
    public Label? information;

    private readonly IAdsSdk sdk;
    private readonly IPermissions permissions;

    // one report per request: open from PlayAds until its callback ran; the finish routine runs at most once
    private bool reportOpen;
    private bool finishQueued;

    private static AdsManager? instance;

    public AdsManager(IAdsSdk sdk, IPermissions permissions, IEnumerable<string>? rewardUnits = null)
    {
        this.sdk = sdk;
        this.permissions = permissions;
        rewardcodeIdStr = (rewardUnits ?? AppSettings.RewardAdUnits).ToArray();
    }

    public static AdsManager Instance => instance ?? throw new InvalidOperationException("AdsManager is not in the scene");

    public IReadOnlyList<AdsCellBaseInfo> AdsCellInfoList => adsCellInfoList;

    /// <summary>The request in progress.</summary>
    public PalyAdsInfo PalyAdsInfo => palyAdsInfo;

    public override void Awake() => instance = this;

    /// <summary>Asks for each permission the SDK wants that is not granted yet; the answers are not awaited.</summary>
    public static void GetPremission()
    {
        var p = Instance.permissions;
        foreach (string permission in Permissions)
            if (!p.HasUserAuthorizedPermission(permission)) p.RequestUserPermission(permission);
    }

    /// <summary>Starts the SDK and makes the slots; loads nothing.</summary>
    public void BeginInitSDK()
    {
        Engine.Log.Info("开始初始化广告SDK");
        GetPremission();
        sdk.Init(adsappid, gamename, sdkLogging: false);
        foreach (string id in rewardcodeIdStr)
        {
            var cell = new AdsCellInfo_Mediation(AdsType.AdsType_rewardVideo, id, sdk, Engine.Log)
            {
                ShowType = 0,
                myloadPlayEvent = AdsLoadPlayEvent,
            };
            adsCellInfoList.Add(cell);
        }
    }

    /// <summary>Starts a load on every idle slot.</summary>
    public void Ready()
    {
        foreach (var cell in adsCellInfoList)
            if (cell.IsNullState()) cell.LoadAds();
    }

    public void PlayAds(PalyAdsInfo info)
    {
        palyAdsInfo = info;
        palyAdsInfo.isPlayOk = false;
        reportOpen = true;
        foreach (var cell in adsCellInfoList)
        {
            if (!cell.IsLoadFinish()) continue;
            cell.PlayAds();
            return;
        }
        Ready();
        palyAdsInfo.asdState = AdsState.AdsState_loading;
        PlayAdsFinish();
    }

    public void CloseAds() => Engine.Log.Info("closeAds");

    public void AddAdsLog(string text)
    {
    }

    private void AdsLoadPlayEvent(AdsCellBaseInfo cellInfo, AdsState state)
    {
        switch (state)
        {
            case AdsState.AdsState_loadOk:
                break;
            case AdsState.AdsState_loading:
                Engine.Log.Info("！！！！加载广告中");
                break;
            case AdsState.AdsState_playOk:
                palyAdsInfo.isPlayOk = true;
                palyAdsInfo.asdState = AdsState.AdsState_playOk;
                break;
            case AdsState.AdsState_playError:
                palyAdsInfo.asdState = AdsState.AdsState_playError;
                QueueFinish();
                break;
            case AdsState.AdsState_close:
                if (palyAdsInfo.isPlayOk)
                {
                    palyAdsInfo.asdState = AdsState.AdsState_playOk;
                    QueueFinish();
                }
                Ready();
                break;
            default:
                Engine.Log.Error("未知的广告事件 " + (int)state);
                break;
        }
    }

    private void QueueFinish()
    {
        if (!reportOpen || finishQueued) return;
        finishQueued = true;
        StartRoutine(AdsFinishEvent_zixiancheng());
    }

    private IEnumerator AdsFinishEvent_zixiancheng()
    {
        yield return null;
        finishQueued = false;
        PlayAdsFinish();
    }

    private void PlayAdsFinish()
    {
        if (!reportOpen) return;
        reportOpen = false;
        if (palyAdsInfo.asdState != AdsState.AdsState_playOk)
            GameManager.Instance.LogUI?.Show(LgManager.GetPlayAdsLog(palyAdsInfo.asdState), LogType.LogType_error);
        palyAdsInfo.palyAdsCallBack?.Invoke(palyAdsInfo);
    }
}
