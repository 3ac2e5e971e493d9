using Kestrova.Engine;

namespace Kestrova.App;

public static partial class CommonData
{
    private const float TwoPi = 6.2831855f;

    /// <summary>A normally distributed value with mean <paramref name="u"/> and deviation <paramref name="d"/> (Box-Muller).</summary>
    public static float NormalRand(float u, float d, IEngineRandom random)
    {
        if (d <= 0) return u;
        // a must stay above 0: the log of 0 would give an infinite value.
        float a;
        do
        {
            a = random.Range(0f, 1f);
        }
        while (a <= 0f);

        float b = random.Range(0f, 1f);
        return MathF.Sqrt(-2f * MathF.Log(a)) * MathF.Sin(b * TwoPi) * d + u;
    }

    /// <summary>An index into the weights, each index chosen with its weight's share; 0 when the list is empty or all weights are 0.</summary>
    public static int RandList(List<int> ratelist, IEngineRandom random)
    {
        if (ratelist.Count == 0) return 0;
        long total = 0;
        foreach (int w in ratelist) total += w;
        if (total > int.MaxValue) throw new ArgumentException("the weights add up beyond 32 bits", nameof(ratelist));

        int r = random.Range(0, (int)Math.Max(0, total));
        long sum = 0;
        for (int i = 0; i < ratelist.Count; i++)
        {
            sum += ratelist[i];
            if (r < sum) return i;
        }

        return 0;
    }

    /// <summary>A blood type picked by the entries' weights; an empty list gives type A.</summary>
    public static BloodType RandBloodType(List<TempBloodInfo> targertlist, IEngineRandom random, ILog log)
    {
        if (targertlist.Count == 0)
        {
            log.Error("RandBloodType(List<TempBloodInfo>targertlist == 0 )");
            return BloodType.BloodType_A;
        }

        var rates = targertlist.Select(t => t.rate).ToList();
        return targertlist[RandList(rates, random)].type;
    }
}
