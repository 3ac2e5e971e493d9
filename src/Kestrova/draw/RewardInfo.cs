/*
 * Pairs a reward kind with its amount, which is held in a TempData and read back through its
 * GetShowValue.
 */
using Kestrova.App;

namespace Kestrova.Draw;

/// <summary>A reward: its kind and amount.</summary>
public struct RewardInfo
{
    public RewardType type;
    public TempData rewardvalue;

    public RewardInfo(RewardType _type, long _v)
    {
        type = _type;
        rewardvalue = new TempData(true);
        rewardvalue.SetValue(_v);
    }

    public readonly long GetRewardValue() => rewardvalue.GetShowValue();
}
