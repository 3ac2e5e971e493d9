/*
 * Pins the arithmetic of TempData, a counter with a shown value and a base, read through
 * GetShowValue and GetInitValue. The base may differ from draw to draw, so the shown value has to
 * be right whatever the base is. AddValue draws a new base, while ChangeValue and ResetValue keep
 * the old one. Sums wrap around the 64-bit range and do not throw.
 */
using Kestrova.App;

namespace Kestrova.Tests.App;

public sealed class TempDataTests
{
    [Fact]
    public void NewAndZeroFilledCountersShowZero()
    {
        Assert.Equal(0, new TempData(true).GetShowValue());
        // default runs no constructor, so a counter whose fields are all zero must also read as
        // zero.
        Assert.Equal(0, default(TempData).GetShowValue());

        // The int argument becomes the base, not the shown value: 5 gives a base of 5 and shows 0.
        var fromInit = new TempData(5);
        Assert.Equal((0L, 5L), (fromInit.GetShowValue(), fromInit.GetInitValue()));
    }

    [Fact]
    public void BasesComeFromTheirRanges()
    {
        // The bases are drawn, so many rounds are needed to test the ranges. A new counter may
        // have -1 as its base, but after SetValue the highest is -2.
        for (int i = 0; i < 2000; i++)
        {
            var t = new TempData(true);
            Assert.InRange(t.GetInitValue(), -999_999_999L, -1L);
            t.SetValue(i);
            Assert.InRange(t.GetInitValue(), -999_999_999L, -2L);
        }
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(long.MinValue + 1)]
    [InlineData(0L)]
    [InlineData(-1L)]
    [InlineData(100L)]
    public void EverySetValueReadsBackExactly(long v)
    {
        var t = new TempData(true);
        // Repeated so that the same value is read back under many bases, not just one.
        for (int i = 0; i < 200; i++)
        {
            t.SetValue(v);
            Assert.Equal(v, t.GetShowValue());
        }
    }

    [Fact]
    public void AddValueDrawsANewBaseWhileChangeValueKeepsIt()
    {
        var added = new TempData(true);
        added.SetValue(7);
        long oldBase = added.GetInitValue();
        added.AddValue(5);
        Assert.Equal(12, added.GetShowValue());
        Assert.NotEqual(oldBase, added.GetInitValue()); // a repeat of the same base is a one-in-a-billion draw

        var changed = new TempData(true);
        changed.SetValue(7);
        long kept = changed.GetInitValue();
        changed.ChangeValue(5);
        // Both ways show 7 + 5 = 12, so only the base tells them apart.
        Assert.Equal((12L, kept), (changed.GetShowValue(), changed.GetInitValue()));
    }

    [Fact]
    public void AddingAndChangingWrapAroundTheSixtyFourBitRange()
    {
        var t = new TempData(true);
        t.SetValue(long.MaxValue);
        t.AddValue(1);
        Assert.Equal(long.MinValue, t.GetShowValue());

        // Steps back over the same edge, so ChangeValue must wrap downwards just as AddValue
        // wrapped upwards.
        t.ChangeValue(-1);
        Assert.Equal(long.MaxValue, t.GetShowValue());
    }

    [Fact]
    public void ResetValueShowsZeroAndKeepsTheBase()
    {
        var t = new TempData(true);
        t.SetValue(long.MinValue);
        t.AddValue(-3);
        t.ChangeValue(99);
        // Read after AddValue, which draws a new base; an earlier reading would not match.
        long keptBase = t.GetInitValue();
        t.ResetValue();
        Assert.Equal((0L, keptBase), (t.GetShowValue(), t.GetInitValue()));
    }

    [Fact]
    public void CopiesAreIndependent()
    {
        var a = new TempData(true);
        a.SetValue(10);
        // TempData is a value type, so this assignment copies it and adding to b must leave a at
        // 10.
        TempData b = a;
        b.AddValue(1);
        Assert.Equal((10L, 11L), (a.GetShowValue(), b.GetShowValue()));
    }

    /// <summary>
    /// The low 32 bits are taken as a signed int, and the remainder by 300,000,009 keeps its sign.
    /// 0x8000_0000 becomes -2,147,483,648; taking away seven times the divisor, 2,100,000,063,
    /// leaves -47,483,585.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(300_000_009L, 0)]
    [InlineData(300_000_010L, 1)]
    [InlineData(0xFFFF_FFFFL, -1)]
    [InlineData((1L << 32) + 5, 5)]
    [InlineData(0x8000_0000L, -47_483_585)]
    public void CounterSeedIsTheLowThirtyTwoBitsModuloTheirRange(long ticks, int seed)
    {
        Assert.Equal(seed, TempData.SeedFromClock(ticks));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(-1)]
    public void InitConstructorSignExtendsAtTheEndsOfItsRange(int init)
    {
        var t = new TempData(init);
        // The base must keep its sign when widened to long: int.MinValue stays -2,147,483,648.
        Assert.Equal(((long)init, 0L), (t.GetInitValue(), t.GetShowValue()));
        t.ChangeValue(long.MaxValue);
        Assert.Equal(long.MaxValue, t.GetShowValue());
        t.ChangeValue(1);
        Assert.Equal(long.MinValue, t.GetShowValue());
    }

    /// <summary>
    /// The expected sums follow two's complement: the largest plus the smallest long is -1, and the
    /// smallest added to itself is 0. AddValue and ChangeValue must agree on each.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, long.MinValue, -1L)]
    [InlineData(long.MinValue, long.MinValue, 0L)]
    [InlineData(long.MinValue, -1L, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, -2L)]
    [InlineData(0L, long.MinValue, long.MinValue)]
    public void AddingAtTheEndsOfTheRangeWrapsExactly(long start, long add, long expected)
    {
        var t = new TempData(true);
        t.SetValue(start);
        t.AddValue(add);
        Assert.Equal(expected, t.GetShowValue());
        Assert.InRange(t.GetInitValue(), -999_999_999L, -2L);

        var changed = new TempData(true);
        changed.SetValue(start);
        changed.ChangeValue(add);
        Assert.Equal(expected, changed.GetShowValue());
    }
}
