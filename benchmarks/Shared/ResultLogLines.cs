namespace Kestrova.Benchmarks;

/// <summary>The result log every frame benchmark draws: the same lines, so the figures compare.</summary>
public static class ResultLogLines
{
    public const int Count = 501;

    /// <summary>The log's lines, oldest first.</summary>
    public static IEnumerable<string> All() => Enumerable.Range(1, Count).Select(i => $"No.{i}: 很遗憾，您未能能抽中任何奖品！");
}
