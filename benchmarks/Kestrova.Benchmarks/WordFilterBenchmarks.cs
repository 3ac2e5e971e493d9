/*
 * Runs WordFilter.filter over one prepared text, once for the masked output and once with
 * check_only, returning each result so that the call cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;
using Kestrova.Filter;

namespace Kestrova.Benchmarks;

/// <summary>The word filter with its full table on a 20,000-character chat text.</summary>
[MemoryDiagnoser]
public class WordFilterBenchmarks
{
    private const int TextLength = 20_000;

    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        text = ChatText.Of(TextLength);
        // An empty call up front keeps first-call costs out of the timing.
        WordFilter.filter("", out _);
    }

    [Benchmark]
    public string Mask()
    {
        WordFilter.filter(text, out string output);
        return output;
    }

    [Benchmark]
    public bool CheckOnly() => WordFilter.filter(text, out _, check_only: true);
}
