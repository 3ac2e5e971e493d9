namespace Kestrova.App;

/// <summary>A blood type and its weight in a random pick.</summary>
public struct TempBloodInfo
{
    public BloodType type;
    public int rate;

    public TempBloodInfo(BloodType t, int r)
    {
        type = t;
        rate = r;
    }
}
