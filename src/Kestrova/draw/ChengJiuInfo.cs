/*
 * Presents one achievement as a list row, storing only its type and looking the rest up on each
 * call. Texts, the needed amount and the reward come from the template that ChengJiuManager
 * returns for the type. Progress and the claimed flag come from the record held by
 * GameManager.GameDataManager, so a row follows later progress without being rebuilt.
 */
using Kestrova.App;

namespace Kestrova.Draw;

/// <summary>An achievement row: its type, texts, progress against the app's record and its reward.</summary>
public class ChengJiuInfo : CellDataInfo
{
    private const int FirstXingZuo = (int)ChengJiuType.ChengJiu_xingzuo_shuiping;
    private const int LastXingZuo = (int)ChengJiuType.ChengJiu_xingzuo_mojie;
    private const int FirstPeoAttr = (int)ChengJiuType.ChengJiu_xiantian_full_qs;
    private const int LastPeoAttr = (int)ChengJiuType.ChengJiu_xiantian_full_xq;

    public ChengJiuType ChengJiutype { get; set; }

    public override string GetName()
    {
        int t = (int)ChengJiutype;
        // The offset from the first type of the range is the XingZuo value: the first type gives
        // 0, the next 1. Both enums must keep the same order here.
        if (t >= FirstXingZuo && t <= LastXingZuo) return DataEnum.XingZuoName((XingZuo)(t - FirstXingZuo));
        return GetChengJiuTempInfo().GetName();
    }

    public string GetDes()
    {
        var temp = GetChengJiuTempInfo();
        string format = temp.GetDes();
        long need = temp.GetNeedNum();
        int t = (int)ChengJiutype;
        // Ranged types fill {0} with a name and {1} with the needed amount; the plain case below
        // puts the amount in {0}.
        if (t >= FirstXingZuo && t <= LastXingZuo) return string.Format(format, DataEnum.XingZuoName((XingZuo)(t - FirstXingZuo)), need);
        if (t >= FirstPeoAttr && t <= LastPeoAttr) return string.Format(format, DataEnum.PeoAttrName((PeoAttr)(t - FirstPeoAttr)), need);
        return string.Format(format, need);
    }

    public void GetCurValue(out int cur, out int max)
    {
        cur = GameManager.GameDataManager.ChengJiuM.GetCurProcess(ChengJiutype);
        max = (int)GetChengJiuTempInfo().GetNeedNum();
    }

    public bool IsFinish()
    {
        GetCurValue(out int cur, out int max);
        // A type without a counter has progress 0. With a need of 10, progress 10 already counts
        // as finished.
        return cur >= max;
    }

    public bool IsHadLingQu() => GameManager.GameDataManager.ChengJiuM.IsHadLingQu(ChengJiutype);

    public string GetRewardStr() => "";

    public void LingQuReward()
    {
    }

    public RewardInfo GetRewardInfo()
    {
        var temp = GetChengJiuTempInfo();
        return new RewardInfo(temp.rewardtype, temp.GetRewardNum());
    }

    private ChengJiuTempInfo GetChengJiuTempInfo() => ChengJiuManager.GetChengJiuTempInfo(ChengJiutype);
}
