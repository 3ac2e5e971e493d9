using System.Collections;
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Services;

/// <summary>
/// The consent step: on a Chinese or Simplified Chinese system without stored consent the user ticks
/// the agreement box and confirms, or the app quits. It ends by showing the loading screen.
/// </summary>
public sealed class InitSDKUI : ScreenBase
{
    /// <summary>
    /// Preferences key of the stored consent. A missing value reads as 0, so renaming the key makes
    /// users be asked again.
    /// </summary>
    private const string XieYiKey = "xieyiset";

    private readonly SceneObject yonghuxieyinode;
    private readonly Toggle agreetog;
    private readonly Button agreebtn;

    public InitSDKUI(SceneObject yonghuxieyinode, Toggle agreetog, Button agreebtn)
    {
        this.yonghuxieyinode = yonghuxieyinode;
        this.agreetog = agreetog;
        this.agreebtn = agreebtn;
    }

    public SceneObject AgreementPanel => yonghuxieyinode;

    public Toggle AgreeToggle => agreetog;

    public Button AgreeButton => agreebtn;

    public override void Init() => Hide();

    public override void Show()
    {
        base.Show();
        // Hidden first, so the panel does not appear when no question is needed; only yinsi_xunwen
        // turns it back on.
        yonghuxieyinode.SetActive(false);
        if (IsChinese()) YinSiXunWen();
        else SetInitState(InitSdkState.init_finish);
    }

    public void SetInitState(InitSdkState s)
    {
        switch (s)
        {
            case InitSdkState.yinsi_xunwen:
                yonghuxieyinode.SetActive(true);
                agreetog.IsOn = false;
                // Set directly, so the button's start state does not depend on the box's change
                // callback.
                agreebtn.Interactable = false;
                break;
            case InitSdkState.init_fcm:
                yonghuxieyinode.SetActive(false);
                InitFCM();
                break;
            case InitSdkState.init_finish:
                Hide();
                GameManager.Instance.LoadUI?.Show();
                break;
            default:
                Engine.Log.Error("未知的初始化步骤 " + (int)s);
                break;
        }
    }

    public bool IsChinese() => Engine.Platform.Language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified;

    public string GetXieYiKey() => XieYiKey;

    public bool GetXieYiState() => Engine.Preferences.GetInt(XieYiKey, 0) != 0;

    public void SetXieYiState(bool b) => Engine.Preferences.SetInt(XieYiKey, b ? 1 : 0);

    /// <summary>The tick box changed: the confirm button follows it.</summary>
    public void AgreeCLick() => agreebtn.Interactable = agreetog.IsOn;

    /// <summary>0 confirms (only with the box ticked), any other value declines and quits.</summary>
    public void XieYiBoxClick(int type)
    {
        if (type != 0)
        {
            CommonData.QuitGame(Engine.Platform);
            return;
        }
        // A second guard besides the disabled button: without the tick nothing is stored and the
        // step stays put.
        if (!agreetog.IsOn) return;
        SetXieYiState(true);
        SetInitState(InitSdkState.init_fcm);
    }

    public void YinSiZhengCeClick() => LinkOpener.Open(AppSettings.PrivacyPolicyUrl);

    public void YongHuXieyiClick() => LinkOpener.Open(AppSettings.UserAgreementUrl);

    public int AntiAddictionBoxCallback(int type)
    {
        // 1 continues and 0 quits; other values do nothing, and the result is 0 in each case.
        if (type == 1) InitFCM();
        else if (type == 0) CommonData.QuitGame(Engine.Platform);
        return 0;
    }

    // an SDK's callback, which may come after the step hid the screen: the log line comes all the same
    public void AntiAddictionCallBack(int code, string result) => StartRoutine(LogAntiAddiction(code), WhileHidden.KeepRunning);

    private IEnumerator LogAntiAddiction(int code)
    {
        yield return null;
        Engine.Log.Info("实名认证回调 ： code = " + code);
    }

    private void YinSiXunWen()
    {
        Engine.Log.Info("隐私询问");
        if (IsNeedYunWenXieXi()) SetInitState(InitSdkState.yinsi_xunwen);
        else InitFCM();
    }

    private bool IsNeedYunWenXieXi()
    {
        if (!GetXieYiState()) return true;
        Engine.Log.Info("已经同意了协议");
        return false;
    }

    private void InitFCM()
    {
        Engine.Log.Info("初始化防沉迷");
        // Re-enters SetInitState from init_fcm; the nesting ends there because init_finish does
        // not call back here.
        SetInitState(InitSdkState.init_finish);
    }
}
