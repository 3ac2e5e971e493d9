/*
 * Turns the SDK's callbacks for one slot into load-state changes and outcome reports. Load
 * callbacks move the slot to state_finish or back to state_none and report nothing. Show callbacks
 * can also report through LoadFinish(AdsState), which raises myloadPlayEvent, handled by
 * AdsManager. Both listeners keep no state of their own beyond the slot they were made for.
 */
using Kestrova.Engine;

namespace Kestrova.Services;

public sealed partial class AdsCellInfo_Mediation
{
    /// <summary>Load events of one slot.</summary>
    public sealed class RewardVideoAdListener : IRewardVideoLoadListener
    {
        private readonly AdsCellInfo_Mediation cell;

        public RewardVideoAdListener(AdsCellInfo_Mediation cell) => this.cell = cell;

        /// <summary>
        /// Returning to state_none lets the next AdsManager.Ready pick the slot again; no retry
        /// starts here.
        /// </summary>
        public void OnError(int code, string message)
        {
            cell.log.Error(string.Format("加载失败:code={0}, message={1}, adsid={2}", code, message, cell.adsId));
            cell.ResetAdsState();
        }

        /// <summary>
        /// Only logs: the slot stays in state_ing until OnRewardVideoCached.
        /// </summary>
        public void OnRewardVideoAdLoad() => cell.log.Info("OnRewardVideoAdLoad: " + cell.adsId);

        public void OnRewardVideoCached()
        {
            cell.log.Error(string.Format("加载成功: adsid={0}", cell.adsId));
            // The overload without arguments only sets state_finish and raises no event.
            cell.LoadFinish();
        }
    }

    /// <summary>Show events of one slot.</summary>
    public sealed class RewardAdInteractionListener : IRewardAdInteractionListener
    {
        private readonly AdsCellInfo_Mediation cell;

        public RewardAdInteractionListener(AdsCellInfo_Mediation cell) => this.cell = cell;

        private ILog Log => cell.log;

        public void OnAdShow()
        {
            Log.Info("OnAdShow");
            cell.ResetAdsState();
            Log.Info("OnAdShow:ecpm:" + cell.sdk.GetPreEcpm() + ", ritID:" + cell.sdk.GetAdNetworkRitId());
            Log.Info("OnAdShow:network:" + cell.sdk.GetAdNetworkPlatformName());
        }

        public void OnViewRenderFail(int code, string message)
        {
            cell.ResetAdsState();
            Log.Info("OnViewRenderFail:" + "code : " + code + "--message = " + message);
        }

        public void OnAdVideoBarClick() => Log.Info("OnAdVideoBarClick");

        /// <summary>
        /// On close the manager queues the caller's report only if AdsState_playOk came earlier for
        /// this request, then calls Ready, which reloads idle slots.
        /// </summary>
        public void OnAdClose()
        {
            Log.Info("OnAdClose");
            cell.LoadFinish(AdsState.AdsState_close);
        }

        public void OnVideoComplete() => Log.Info("OnVideoComplete");

        public void OnVideoError(int code, string message) => Log.Error("OnVideoError:" + code + ", " + message);

        public void OnRewardVerify(bool rewardVerify) => Log.Info("OnRewardVerify:" + rewardVerify);

        public void OnSkippedVideo()
        {
            cell.ResetAdsState();
            Log.Info("OnSkippedVideo");
        }

        public void OnWaterfallRewardFail(string info)
        {
            cell.ResetAdsState();
            Log.Info("OnWaterfallRewardFail:" + info);
        }

        /// <summary>
        /// The slot is idle before the error is reported; the manager then queues the caller's
        /// report without waiting for a close.
        /// </summary>
        public void OnAdShowFailed(int code, string message)
        {
            cell.ResetAdsState();
            Log.Info("OnAdShowFailed Errcode:" + code + ", errMsg:" + message);
            cell.LoadFinish(AdsState.AdsState_playError);
        }

        public void OnRewardArrived(bool rewardVerify, IReadOnlyDictionary<string, string> details)
        {
            // A verified reward only marks the request as played; the caller hears of it after
            // OnAdClose. An unverified one is just logged.
            if (rewardVerify) cell.LoadFinish(AdsState.AdsState_playOk);
            Log.Info("OnRewardArrived:" + rewardVerify + " " + string.Join(", ", details.Select(d => d.Key + "=" + d.Value)));
        }
    }
}
