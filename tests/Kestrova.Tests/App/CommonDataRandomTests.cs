/*
 * Checks CommonData's weighted pick, blood-type pick and normal draw. ScriptedRandom supplies
 * chosen fractions, which makes results exact but ties the tests to the order in which values are
 * drawn. Two tests use a seeded EngineRandom instead and check only that the statistics of 20,000
 * samples fall within a band.
 */
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.Tests.App;

public sealed class CommonDataRandomTests
{
    /// <summary>A generator that hands out every value 0 to total - 1 once, in order.</summary>
    private static ScriptedRandom EveryDraw(int total) =>
        new(Enumerable.Range(0, total).Select(k => (k + 0.5) / total).ToArray());

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 0, 0 })]
    public void EmptyOrZeroWeightsGiveIndexZero(int[] weights)
    {
        // Even the highest draw gives index 0 when the weights add up to nothing.
        Assert.Equal(0, CommonData.RandList(weights.ToList(), new ScriptedRandom(1.0)));
    }

    [Fact]
    public void EachIndexWinsExactlyItsWeightOfTheDraws()
    {
        // The weights add up to 10, and EveryDraw(10) hands out 0.05, 0.15 and so on to 0.95, one
        // per tenth. Each index therefore wins exactly as often as its weight, and index 2 with
        // weight 0 never does.
        var weights = new List<int> { 2, 3, 0, 5 };
        var random = EveryDraw(10);
        var wins = new int[weights.Count];
        for (int i = 0; i < 10; i++) wins[CommonData.RandList(weights, random)]++;
        Assert.Equal(weights, wins);
    }

    [Fact]
    public void TheTopOfTheRangeGoesToTheLastIndexNotTheFirst()
    {
        Assert.Equal(1, CommonData.RandList(new List<int> { 1, 1 }, new ScriptedRandom(1.0)));
    }

    [Fact]
    public void EqualWeightsAreEquallyLikely()
    {
        var random = new EngineRandom(2024);
        var weights = new List<int> { 1, 1 };
        // The share of zeros has a standard deviation of about 0.0035, so the band of 0.02 either
        // way is more than five of them wide.
        int zeros = Enumerable.Range(0, 20_000).Count(_ => CommonData.RandList(weights, random) == 0);
        Assert.InRange(zeros / 20_000.0, 0.48, 0.52);
    }

    [Fact]
    public void WeightsBeyondThirtyTwoBitsAreRefused()
    {
        // The sum is one above int.MaxValue; it must be refused, not wrapped round to a negative
        // total.
        var weights = new List<int> { int.MaxValue, 1 };
        Assert.Throws<ArgumentException>(() => CommonData.RandList(weights, new ScriptedRandom(0.5)));
    }

    [Fact]
    public void BloodTypeOfAnEmptyListLogsAndIsTypeA()
    {
        var log = new RecordingLog();
        // An empty list does not throw: the caller gets type A, and the log line is the sign that
        // something was wrong.
        Assert.Equal(BloodType.BloodType_A, CommonData.RandBloodType(new List<TempBloodInfo>(), new ScriptedRandom(0.5), log));
        Assert.Equal(new[] { "RandBloodType(List<TempBloodInfo>targertlist == 0 )" }, log.Errors);
    }

    [Fact]
    public void BloodTypeFollowsTheWeights()
    {
        var log = new RecordingLog();
        var list = new List<TempBloodInfo>
        {
            new(BloodType.BloodType_A, 0),
            new(BloodType.BloodType_AB, 1),
            new(BloodType.BloodType_O, 3),
        };
        // The weights 0, 1 and 3 add up to 4, so the draws are 0.125, 0.375, 0.625 and 0.875. The
        // first goes to AB and the other three to O; A is passed over even by the lowest draw.
        var random = EveryDraw(4);
        var picks = Enumerable.Range(0, 4).Select(_ => CommonData.RandBloodType(list, random, log)).ToList();
        Assert.Equal(new[] { BloodType.BloodType_AB, BloodType.BloodType_O, BloodType.BloodType_O, BloodType.BloodType_O }, picks);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void NoDeviationGivesTheMean(float d)
    {
        var random = new ScriptedRandom(0.3, 0.7);
        // Compared without a tolerance: a zero or negative deviation must return the mean itself.
        Assert.Equal(12.5f, CommonData.NormalRand(12.5f, d, random));
    }

    [Fact]
    public void ADrawOfZeroIsDrawnAgainSoTheValueStaysFinite()
    {
        // a = 0 is drawn again; then a = 0.5 and b = 0.25 give sqrt(-2 ln 0.5) above the mean.
        var random = new ScriptedRandom(0.0, 0.5, 0.25);
        float v = CommonData.NormalRand(10f, 2f, random);
        Assert.True(float.IsFinite(v));
        // The root is about 1.177, so the value expected is about 12.355, compared to three
        // decimals.
        Assert.Equal(10f + 2f * MathF.Sqrt(-2f * MathF.Log(0.5f)), v, 3);
    }

    [Fact]
    public void TheTopOfTheFirstDrawGivesTheMean()
    {
        // With a first draw of 1 the logarithm is 0, so nothing is added to the mean whatever the
        // second draw is.
        Assert.Equal(4f, CommonData.NormalRand(4f, 3f, new ScriptedRandom(1.0, 0.25)), 5);
    }

    [Fact]
    public void SamplesHaveTheAskedMeanAndDeviation()
    {
        var random = new EngineRandom(7);
        var samples = Enumerable.Range(0, 20_000).Select(_ => (double)CommonData.NormalRand(50f, 5f, random)).ToList();
        Assert.All(samples, s => Assert.True(double.IsFinite(s)));
        double mean = samples.Average();
        double sd = Math.Sqrt(samples.Select(s => (s - mean) * (s - mean)).Average());
        // With 20,000 samples the mean strays by about 5 / √20000 = 0.035, so 0.2 either way
        // leaves ample room.
        Assert.InRange(mean, 49.8, 50.2);
        Assert.InRange(sd, 4.8, 5.2);
    }
}
