namespace Kestrova.Draw;

/// <summary>Units of one prize level: all of them, and those already won.</summary>
public struct NumberInfo
{
    public long totalnum;
    public long hasnum;
}
