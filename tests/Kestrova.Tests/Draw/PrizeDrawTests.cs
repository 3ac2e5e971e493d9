/*
 * Checks the prize draw's odds, bookkeeping and logging with scripted randomness, so that each
 * outcome can be worked out by hand. The helper Draw builds a draw from a ticket count and prize
 * levels; a test then calls BeginVindral to decide the current ticket and AddVindralIndex to move
 * on to the next. A winning BeginVindral raises HasGetNum on the prize it took, and the stock
 * left, Number minus HasGetNum, sets the chances of the tickets that follow. The fractions given
 * to ScriptedRandom are used in order, so their order is part of each test.
 */
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

public sealed class PrizeDrawTests
{
    private readonly RecordingLog log = new();

    private PrizeDrawInfo Draw(ScriptedRandom random, long tickets, params PrizeLvlInfo[] levels)
    {
        var draw = DrawFixtures.NewDraw(random, log: log);
        draw.SetDefaultInfo();
        draw.SetTotalSize(tickets);
        draw.prizelvllist.AddRange(levels);
        return draw;
    }

    [Fact]
    public void DefaultDrawNeverWinsAndLogsNothing()
    {
        var random = new ScriptedRandom();
        var draw = DrawFixtures.NewDraw(random, log: log);
        draw.SetDefaultInfo();
        for (int i = 0; i < 100; i++)
        {
            var r = draw.BeginVindral();
            Assert.True(r.isNull);
            Assert.Equal(("", "", 0f), (r.prizelvlname, r.prizename, r.rate));
            draw.AddVindralIndex();
        }
        Assert.Empty(log.Lines);
        // One reseed per call, even for tickets that cannot win.
        Assert.Equal(100, random.Seeds);
    }

    [Fact]
    public void EveryDrawReseedsFromTheClockTicks()
    {
        var random = new ScriptedRandom();
        var clock = new ManualClock();
        var draw = DrawFixtures.NewDraw(random, clock, log);
        draw.SetDefaultInfo();
        draw.SetTotalSize(0);
        clock.Advance(1.5);
        draw.BeginVindral();
        Assert.Equal(1, random.Seeds);
        // The remainder is below 300000000, well under int.MaxValue, so the cast cannot overflow.
        Assert.Equal((int)(clock.Now.Ticks % 300000000L), random.LastSeed);
    }

    // fractions: first the ticket draw over 0..L, then the prize draw over 0..S.
    [Theory]
    [InlineData(10, 3, 0.0, "win")]            // t = 1 <= 3
    [InlineData(10, 3, 0.25, "win")]           // t = 3
    [InlineData(10, 3, 0.3, "none")]           // t = 4 > 3
    [InlineData(10, 3, 1.0, "none")]           // t = 10
    [InlineData(5, 5, 1.0, "win")]             // stock covers the tickets: upper end still wins
    [InlineData(5, 7, 1.0, "win")]
    [InlineData(1, 1, 1.0, "win")]
    public void TicketWinsWhenItsDrawFallsWithinTheStock(long tickets, long units, double ticketFraction, string expected)
    {
        // The second fraction matters only to a winning ticket, and with a single prize in stock
        // it has just one prize to pick.
        var random = new ScriptedRandom(ticketFraction, 1.0);
        var draw = Draw(random, tickets, DrawFixtures.Level("一等奖", ("笔", units)));
        var r = draw.BeginVindral();
        Assert.Equal(expected == "none", r.isNull);
        Assert.Equal(expected == "none" ? 0 : 1, draw.prizelvllist[0].prizeinfolist[0].HasGetNum);
    }

    [Fact]
    public void WhenStockCoversTheTicketsLeftEveryTicketWinsEvenAtTheUpperEnds()
    {
        // Each win uses up one ticket and one unit, so 5 units for 5 tickets become 4 for 4 and so
        // on down to 1 for 1. Two fractions per draw make 10.
        var random = new ScriptedRandom(Enumerable.Repeat(1.0, 10).ToArray());
        var draw = Draw(random, 5, DrawFixtures.Level("A", ("x", 2)), DrawFixtures.Level("B", ("y", 3)));
        var names = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            var r = draw.BeginVindral();
            Assert.False(r.isNull);
            names.Add(r.prizename);
            draw.AddVindralIndex();
        }
        // the upper end of the prize draw picks the last stocked unit
        Assert.Equal(new[] { "y", "y", "y", "x", "x" }, names);
        Assert.True(draw.IsVindralFinish());
    }

    [Fact]
    public void AfterTheLastUnitEveryLaterTicketLoses()
    {
        // A fraction of 0 gives ticket value 1, which wins as long as one unit is left, so 3 units
        // make the first 3 tickets win.
        var random = new ScriptedRandom(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        var draw = Draw(random, 10, DrawFixtures.Level("A", ("x", 3)));
        var wins = new List<bool>();
        for (int i = 0; i < 10; i++)
        {
            wins.Add(!draw.BeginVindral().isNull);
            draw.AddVindralIndex();
        }
        Assert.Equal(new[] { true, true, true, false, false, false, false, false, false, false }, wins);
    }

    /// <summary>
    /// The rows leave raw stocks of -1, -1 and 0. A negative stock must count as none: were -1
    /// added to the live prize's 1, the sum of 0 would make the first ticket lose.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(2, 3)]
    [InlineData(2, 2)]
    public void PrizeWithoutStockIsNeverDrawnAndLogsItsRawStock(long number, long won)
    {
        var dead = new PrizeInfo { Name = "dead", Number = number, HasGetNum = won };
        var level = DrawFixtures.Level("A");
        level.AddPrizeInfo(dead);
        level.AddPrizeInfo(new PrizeInfo { Name = "live", Number = 1 });
        var random = new ScriptedRandom(0, 0, 0, 0);
        var draw = Draw(random, 3, level);

        var first = draw.BeginVindral();
        Assert.Equal("live", first.prizename);
        Assert.Contains("A -dead : " + (number - won), log.Messages);
        Assert.Contains("A -live : 1", log.Messages);

        // The only live unit is gone, so even the lowest fraction loses now.
        draw.AddVindralIndex();
        Assert.True(draw.BeginVindral().isNull);
        Assert.Equal(won, dead.HasGetNum);
    }

    [Fact]
    public void PrizeDrawPicksByPositionInTheStockAcrossLevels()
    {
        // stock 2 + 3 = 5; a = 3 falls on the second level's first unit
        var random = new ScriptedRandom(0, 0.5);
        var draw = Draw(random, 10, DrawFixtures.Level("A", ("x", 2)), DrawFixtures.Level("B", ("y", 3)));
        var r = draw.BeginVindral();
        // Positions 1 and 2 belong to x, and 3 to 5 belong to y.
        Assert.Equal(("B", "y"), (r.prizelvlname, r.prizename));
    }

    /// <summary>
    /// One unit for 3 tickets gives 1 / 3 * 100 = 33.333332 as a float; 3 units for 100 tickets
    /// give 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 33.333332f)]
    [InlineData(100, 3, 3f)]
    public void RateIsTheWholeQuantityOverAllTicketsInSinglePrecision(long tickets, long units, float rate)
    {
        var draw = Draw(new ScriptedRandom(0, 0), tickets, DrawFixtures.Level("A", ("x", units)));
        // Leaves one unit in stock, so a rate taken from the units left would be 1 and not 3 in
        // the second row.
        draw.prizelvllist[0].prizeinfolist[0].HasGetNum = units - 1;
        Assert.Equal(rate, draw.BeginVindral().rate);
    }

    [Fact]
    public void FinishedDrawReturnsNoWinWithoutLogging()
    {
        // With 5 units for 2 tickets an open draw would win, so a loss here comes from the draw
        // being finished.
        var draw = Draw(new ScriptedRandom(0, 0), 2, DrawFixtures.Level("A", ("x", 5)));
        draw.AddVindralIndex();
        draw.AddVindralIndex();
        Assert.True(draw.IsVindralFinish());
        Assert.True(draw.BeginVindral().isNull);
        Assert.Empty(log.Lines);
        Assert.Equal(0, draw.prizelvllist[0].prizeinfolist[0].HasGetNum);
    }

    [Fact]
    public void RestartKeepsTheConfigurationAndClearsTheWins()
    {
        // Fraction 0 makes both tickets win, so there are wins for the restart to clear.
        var draw = Draw(new ScriptedRandom(0, 0, 0, 0), 7, DrawFixtures.Level("A", ("x", 2), ("y", 1)));
        draw.BeginVindral();
        draw.AddVindralIndex();
        draw.BeginVindral();
        draw.AddVindralIndex();
        draw.ChongXinKaiShi();
        // The ticket index counts from 1, so a restarted draw stands at 1 and not at 0.
        Assert.Equal(1, draw.GetCurVindralIndex());
        Assert.Equal(7, draw.GetTotalSize());
        Assert.All(draw.prizelvllist[0].prizeinfolist, p => Assert.Equal(0, p.HasGetNum));
        Assert.Equal(new long[] { 2, 1 }, draw.prizelvllist[0].prizeinfolist.Select(p => p.Number));
    }
}
