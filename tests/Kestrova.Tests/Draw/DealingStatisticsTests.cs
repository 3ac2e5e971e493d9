using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

public sealed class DealingStatisticsTests
{
    /// <summary>Counts lines instead of keeping them; the draw logs two per ticket.</summary>
    private sealed class CountingLog : ILog
    {
        public int Count;

        public void Info(string message) => Count++;

        public void Error(string message) => Count++;
    }

    [Fact]
    public void EachTicketWinsEachPrizeWithItsQuantityOverTheTickets()
    {
        const int runs = 20000;
        const int tickets = 10;
        var clock = new ManualClock();
        var step = new Random(7);
        var log = new CountingLog();
        var draw = new PrizeDrawInfo(new EngineRandom(99), clock, log);
        draw.SetDefaultInfo();
        draw.SetTotalSize(tickets);
        draw.prizelvllist.Add(DrawFixtures.Level("一等奖", ("A", 3)));
        draw.prizelvllist.Add(DrawFixtures.Level("二等奖", ("B", 2)));

        var wins = new int[tickets, 2];
        for (int run = 0; run < runs; run++)
        {
            draw.ChongXinKaiShi();
            for (int ticket = 0; ticket < tickets; ticket++)
            {
                // the draw reseeds from the clock, so the clock must move between draws
                clock.Advance(step.Next(1, 200000) / 1e7);
                var r = draw.BeginVindral();
                if (!r.isNull) wins[ticket, r.prizename == "A" ? 0 : 1]++;
                draw.AddVindralIndex();
            }
            Assert.True(draw.IsVindralFinish());
            // every unit is dealt once per run
            Assert.Equal(new long[] { 3, 2 }, draw.prizelvllist.Select(l => l.prizeinfolist[0].HasGetNum));
        }

        // 0.02 is over six standard deviations here; favouring early or late tickets, or picking
        // the prize level uniformly instead of by stock, moves some frequency by 0.05 or more.
        for (int ticket = 0; ticket < tickets; ticket++)
        {
            Assert.InRange(wins[ticket, 0] / (double)runs, 0.3 - 0.02, 0.3 + 0.02);
            Assert.InRange(wins[ticket, 1] / (double)runs, 0.2 - 0.02, 0.2 + 0.02);
        }
        Assert.True(log.Count > 0);
    }
}
