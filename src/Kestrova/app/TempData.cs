namespace Kestrova.App;

/// <summary>
/// A signed 64-bit counter never held as itself: a random base and the base plus the value.
/// Every set draws a new base; reads take the difference (wrapping 64-bit arithmetic).
/// </summary>
public struct TempData
{
#pragma warning disable RS0030 // the counter's own clock-seeded generator, seeded once
    private static readonly Random randn = new(SeedFromClock(DateTime.Now.Ticks));
#pragma warning restore RS0030

    private long initVaule;
    private long value;

    /// <summary>The counter generator's seed: the tick count narrowed to 32 bits, then its remainder modulo 300,000,009.</summary>
    public static int SeedFromClock(long ticks) => unchecked((int)ticks) % 300000009;

    public TempData(int init)
    {
        initVaule = init;
        value = init;
    }

    /// <summary>A counter that shows 0 behind a fresh random base; the flag is not used.</summary>
    public TempData(bool f)
    {
        long r = randn.Next(-999999999, 0);
        initVaule = r;
        value = r;
    }

    public readonly long GetInitValue() => initVaule;

    public readonly long GetShowValue() => unchecked((long)((ulong)value - (ulong)initVaule));

    public void SetValue(long v)
    {
        long r = randn.Next(-999999999, -1);
        initVaule = r;
        value = unchecked((long)((ulong)v + (ulong)r));
    }

    public void AddValue(long addv) => SetValue(unchecked(GetShowValue() + addv));

    public void ResetValue() => value = initVaule;

    public void ChangeValue(long v) => value = unchecked((long)((ulong)value + (ulong)v));
}
