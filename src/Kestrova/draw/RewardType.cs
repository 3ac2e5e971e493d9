namespace Kestrova.Draw;

/// <summary>Kinds of achievement reward.</summary>
public enum RewardType
{
    RewardType_money = 0,
    RewardType_life = 1,
}
