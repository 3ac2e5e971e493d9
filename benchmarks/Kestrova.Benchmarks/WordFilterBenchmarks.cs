/*
 * Measures WordFilter.filter on one fixed mixed Chinese and English text, once producing the
 * masked output and once with check_only set. Setup builds the text by repeating the sample lines.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Kestrova.Filter;

namespace Kestrova.Benchmarks;

/// <summary>The word filter with its full table on a 20,000-character chat text.</summary>
[MemoryDiagnoser]
public class WordFilterBenchmarks
{
    private const int TextLength = 20_000;

    private static readonly string[] Lines =
    [
        "今天天气很好，我们一起去公园散步，然后在湖边吃了午饭。",
        "这个副本太难了，打了三次都没过，谁有好的装备可以借我用一下？",
        "gg wp, that was a close match. Next time I'll pick the healer.",
        "他在频道里骂人，什么傻逼、去死之类的，被管理员警告了。",
        "有人在卖号和代练，还说加QQ领取免费装备，大家别上当。",
        "The atmosphere at the market was cheerful; we bought fish and tomatoes.",
    ];

    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        var builder = new StringBuilder(TextLength + 100);
        // Whole lines are added until the length is reached, so the builder can overshoot; the
        // spare 100 characters leave room and the next line cuts the excess.
        for (int i = 0; builder.Length < TextLength; i++) builder.Append(Lines[i % Lines.Length]);
        text = builder.ToString(0, TextLength);
        // A first call here keeps one-time costs such as JIT compilation out of the measured runs.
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
