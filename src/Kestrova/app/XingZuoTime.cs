namespace Kestrova.App;

/// <summary>First and last day, both included, of a zodiac sign.</summary>
public struct XingZuoTime
{
    public int month0;
    public int day0;
    public int month1;
    public int day1;

    public XingZuoTime(int m0, int d0, int m1, int d1)
    {
        month0 = m0;
        day0 = d0;
        month1 = m1;
        day1 = d1;
    }
}
