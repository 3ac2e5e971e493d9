/*
 * Times line wrapping and width measuring at three text lengths, a factor of ten apart, so the
 * growth in cost shows between them. Setup runs for each length and loads the font before the text
 * is built.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Kestrova.Engine;

namespace Kestrova.EngineBench;

/// <summary>Wrapping and measuring with the real font: the work should grow with the text's length, not its square.</summary>
[MemoryDiagnoser]
public class TextBenchmarks
{
    private TrueTypeTextMeasurer _fonts = null!;
    private string _text = null!;
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();

    [Params(100, 1000, 10000)]
    public int Length { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _fonts = new TrueTypeTextMeasurer(Fonts.Load());
        var s = new StringBuilder();
        while (s.Length < Length) s.Append("No.12: 很遗憾，您未能能抽中任何奖品！ Lucky draw result line ");
        // The loop adds whole phrases and may pass Length; the cut makes it exact.
        _text = s.ToString(0, Length);
    }

    [GlobalCleanup]
    public void Cleanup() => _fonts.Dispose();

    [Benchmark]
    public int Wrap()
    {
        // Clear keeps the lists' capacity, so later calls reuse it, and Wrap's count covers this
        // call only.
        _lines.Clear();
        _widths.Clear();
        TextLayout.Wrap(_text, 900, 42, _fonts, _lines, _widths);
        return _lines.Count;
    }

    [Benchmark]
    public float Measure() => _fonts.MeasureWidth(_text, 42);
}
