using Kestrova.App;

namespace Kestrova.Draw;

public partial class PrizeDrawInfo
{
    /// <summary>
    /// Draws the next ticket: it wins with the chance of the units in stock over the tickets left,
    /// and the prize is picked in proportion to the stock. Does not advance the ticket number.
    /// </summary>
    public PrizeResultInfo BeginVindral()
    {
        var result = PrizeResultInfo.NoWin();
        CommonData.ResetRandSeed(random, clock);

        long total = GetTotalSize();
        long left = total - GetCurVindralIndex() + 1;
        if (left <= 0) return result;

        // A float draw can return its upper end exactly; the clamp keeps the ticket inside 1..left.
        long t = Math.Clamp((long)random.Range(0f, (float)left) + 1, 1, left);

        long stock = 0;
        foreach (var level in prizelvllist)
        {
            foreach (var prize in level.prizeinfolist)
            {
                long d = prize.Stock;
                log.Info(string.Format("{0} -{1} : {2}", level.Name, prize.Name, d));
                stock += Math.Max(d, 0);
            }
        }
        if (t > stock) return result;

        long a = Math.Clamp((long)random.Range(0f, (float)stock) + 1, 1, stock);
        long reached = 0;
        foreach (var level in prizelvllist)
        {
            foreach (var prize in level.prizeinfolist)
            {
                long d = prize.Stock;
                if (d < 1) continue;
                reached += d;
                if (reached < a) continue;
                result.prizelvlname = level.Name ?? "";
                result.prizename = prize.Name ?? "";
                result.isNull = false;
                result.rate = (float)prize.Number * 100f / (float)total;
                prize.HasGetNum += 1;
                return result;
            }
        }
        return result;
    }
}
