/*
 * Defines one achievement by text ids and two amounts. The constructor puts the amounts into
 * TempData counters, and the getters read them back through GetShowValue. ChengJiuInfo formats the
 * description with the needed amount and compares progress against it.
 */
using Kestrova.App;

namespace Kestrova.Draw;

/// <summary>An achievement template: its texts, the progress it needs and its reward.</summary>
public struct ChengJiuTempInfo
{
    public ChengJiuType type;
    public int nameid;
    public RewardType rewardtype;
    public TempData neednum;
    public TempData rewardnum;
    public int desid;

    public ChengJiuTempInfo(ChengJiuType _type, int _name, long _neednum, RewardType _rewardType, long _rewardnum, int _des)
    {
        type = _type;
        nameid = _name;
        rewardtype = _rewardType;
        neednum = new TempData(true);
        neednum.SetValue(_neednum);
        rewardnum = new TempData(true);
        rewardnum.SetValue(_rewardnum);
        desid = _des;
    }

    /// <summary>
    /// The text is looked up on each call; only its id is stored.
    /// </summary>
    public readonly string GetName() => LgManager.GetLgById(nameid);

    /// <summary>The description, a format text.</summary>
    public readonly string GetDes() => LgManager.GetLgById(desid);

    public readonly long GetNeedNum() => neednum.GetShowValue();

    public readonly long GetRewardNum() => rewardnum.GetShowValue();
}
