/*
 * Carries two integers as one mutable value; assignment copies both.
 */
namespace Kestrova.App;

/// <summary>Two integers.</summary>
public struct Data_2
{
    public int v1;
    public int v2;

    public Data_2(int _v1, int _v2)
    {
        v1 = _v1;
        v2 = _v2;
    }
}
