/*
 * Carries three integers as one mutable value; a default instance holds three zeros.
 */
namespace Kestrova.App;

/// <summary>Three integers.</summary>
public struct Data_3
{
    public int v1;
    public int v2;
    public int v3;

    public Data_3(int _v1, int _v2, int _v3)
    {
        v1 = _v1;
        v2 = _v2;
        v3 = _v3;
    }
}
