/*
 * Checks the CommonData members that deal with the version text, the save file layout, random
 * seeding and quitting. The seed tests first fix the arithmetic of SeedFromTicks and then use it
 * to check ResetRandSeed, which takes its ticks from a clock and passes the seed to a generator.
 * Manual clocks, a scripted generator and a headless platform are passed in, so no result depends
 * on the real time or on a real quit.
 */
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Tests.App;

public sealed class CommonDataTests
{
    /// <summary>
    /// Seeds lie from 0 to one less than this, which fits an int although tick counts need a long.
    /// </summary>
    private const long SeedModulus = 300_000_000L;

    [Fact]
    public void VersionTextIsTheSameOnEveryCall()
    {
        Assert.Equal("Android v1.0", CommonData.GetGameVersion());
        Assert.Equal("Android v1.0", CommonData.GetGameVersion());
    }

    [Fact]
    public void SlotCountAndTailLength()
    {
        Assert.Equal(15, CommonData.GetFileCount());
        Assert.Equal(59, CommonData.GetFileOffset());
    }

    [Fact]
    public void CuttingTheTailLengthLeavesTheDigestedBody()
    {
        string body = "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<vomtel version=\"Android v1.0\">\n<prize />";
        // The tail is 59 characters: 14 for the line break and the opening up to the quote, 32 for
        // the value, 3 for the closing quote and bracket, 1 for the second line break and 9 for
        // the end tag. A change to any of these must change GetFileOffset too.
        string file = body + "\n<tail  time=\"" + new string('a', 32) + "\"/>\n</vomtel>";
        Assert.Equal(body, file[..^CommonData.GetFileOffset()]);

        // With two-character line breaks the tail grows to 61, so cutting 59 leaves a stray line
        // break behind the body. The offset therefore holds only for files written with a bare
        // line feed.
        string crlf = file.Replace("\n", "\r\n");
        Assert.NotEqual(body.Replace("\n", "\r\n"), crlf[..^CommonData.GetFileOffset()]);
    }

    [Fact]
    public void ChatGroupNumberAndFileKeyAreDigitStrings()
    {
        Assert.Matches("^[0-9]{9}$", CommonData.GetQQString());
        Assert.Matches("^[0-9]{10}$", CommonData.GetFileKey());
    }

    /// <summary>
    /// The remainder must be taken before narrowing to int. For example, 1000 moduli plus 12,345 is
    /// about 300 billion, yet the seed is 12,345.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(SeedModulus, 0)]
    [InlineData(SeedModulus * 7, 0)]
    [InlineData(SeedModulus * 10_512_000, 0)]
    [InlineData(SeedModulus - 1, 299_999_999)]
    [InlineData(SeedModulus + 1, 1)]
    [InlineData(SeedModulus * 1000 + 12_345, 12_345)]
    public void SeedIsTheTickCountModuloThreeHundredMillion(long ticks, int seed)
    {
        Assert.Equal(seed, CommonData.SeedFromTicks(ticks));
    }

    [Fact]
    public void SeedStaysInRangeOverTheWholeCalendar()
    {
        // This gives 10,007 evenly spaced samples, the last of them at least one step below the
        // maximum, which is why the maximum is asserted separately after the loop.
        long step = DateTime.MaxValue.Ticks / 10_007;
        for (long ticks = 0; ticks <= DateTime.MaxValue.Ticks - step; ticks += step)
        {
            int seed = CommonData.SeedFromTicks(ticks);
            Assert.InRange(seed, 0, 299_999_999);
        }

        Assert.InRange(CommonData.SeedFromTicks(DateTime.MaxValue.Ticks), 0, 299_999_999);
    }

    [Fact]
    public void ReseedingFromTheClockSeedsTheEngineGenerator()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local));
        var random = new ScriptedRandom();
        CommonData.ResetRandSeed(random, clock);
        // The clock has not been advanced, so its start time is also the time that the reseed
        // reads.
        Assert.Equal(CommonData.SeedFromTicks(clock.StartTime.Ticks), random.LastSeed);
    }

    [Fact]
    public void ReseedsAtTheSameTickCountGiveTheSameSequence()
    {
        var clock = new ManualClock(new DateTime(2026, 7, 1, 9, 30, 0, DateTimeKind.Local));
        var random = new EngineRandom(99);

        CommonData.ResetRandSeed(random, clock);
        var first = Enumerable.Range(0, 20).Select(_ => random.Range(0, 1000)).ToList();
        // The clock stands still between the two calls, so both give the same seed. Without this
        // second reseed the generator would simply carry on with its sequence.
        CommonData.ResetRandSeed(random, clock);
        var second = Enumerable.Range(0, 20).Select(_ => random.Range(0, 1000)).ToList();

        Assert.Equal(first, second);
    }

    [Fact]
    public void QuitGameAsksThePlatformToQuit()
    {
        var platform = new HeadlessPlatform();
        CommonData.QuitGame(platform);
        Assert.True(platform.QuitRequested);
    }
}
