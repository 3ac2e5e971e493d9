using Kestrova.Engine;

namespace Kestrova.Services;

/// <summary>One advert slot: its ad unit, its load state, and where it reports show outcomes.</summary>
public class AdsCellBaseInfo
{
    public delegate void MyDelegate(AdsCellBaseInfo cellInfo, AdsState state);

    public MyDelegate? myloadPlayEvent;

    protected AdsLoadState LoadState;
    protected AdsType type;
    protected string adsId = "";

    /// <summary>Set to 0 by the manager; nothing reads it.</summary>
    public int ShowType;

    /// <summary>Loads started; nothing reads it.</summary>
    public int AdsLoadCount;

    protected readonly ILog log;

    protected AdsCellBaseInfo(ILog log) => this.log = log;

    public AdsType Type => type;

    public virtual bool IsNullState() => LoadState == AdsLoadState.state_none;

    public virtual bool IsLoadFinish() => LoadState == AdsLoadState.state_finish;

    public virtual void LoadAds()
    {
    }

    public virtual void PlayAds()
    {
    }

    public virtual void LoadFinish(AdsState state) => myloadPlayEvent?.Invoke(this, state);

    public virtual void DisposeAds()
    {
    }

    public string GetAdsId() => adsId;

    public void ResetAdsState()
    {
        LoadState = AdsLoadState.state_none;
        log.Info("ResetAdsState:" + adsId);
    }

    /// <summary>The slot is ready; nothing is reported.</summary>
    public void LoadFinish() => LoadState = AdsLoadState.state_finish;
}
