/*
 * Builds one headless scene holding the result log and times three pieces of work on it. Setup
 * runs once before the measured calls, which then share the scene, the builder and the buffer, so
 * the figures describe repeated work on a standing tree and not its construction.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kestrova.Benchmarks;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.EngineBench;

/// <summary>A frame's tree work on the 501-line result log: the layout walk, the draw-list build, a whole still frame.</summary>
[MemoryDiagnoser]
public class SceneBenchmarks
{
    private HeadlessHost _host = null!;
    private TrueTypeTextMeasurer _fonts = null!;
    private readonly DrawListBuilder _builder = new();
    private readonly DrawBuffer _buffer = new();

    [GlobalSetup]
    public void Setup()
    {
        _fonts = new TrueTypeTextMeasurer(Fonts.Load());
        _host = new HeadlessHost(o =>
        {
            o.Text = _fonts;
            o.ScreenWidth = 540;
            o.ScreenHeight = 960;
        });
        var root = _host.Scene.Root;
        var bg = root.AddChild("background");
        bg.Rect.Stretch();
        bg.AddComponent(new Image { Color = Theme.Background });
        var report = ReportListBuilder.Build(root, "reportlist", new Vector2(1040, 1880));
        // Styles alternate 1, 0, 1 from the first line. ToList makes the list once, so
        // report.Lines hands back the same one on each call.
        var lines = ResultLogLines.All().Select((line, i) => new ShowTextInfo { showtext = line, style = (i + 1) % 2 }).ToList();
        report.Lines = () => lines;
        _host.Scene.Start();
        report.Init();
        report.UpdateReport();
        // A few frames run here so that first-frame work stays outside the benchmarks.
        _host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes first because its scene was given the measurer.
        _host.Dispose();
        _fonts.Dispose();
    }

    [Benchmark]
    public void LayoutWalk() => Layout.Rebuild(_host.Scene.Root);

    [Benchmark]
    public int DrawListBuild()
    {
        _builder.Fill(_host.Scene, _buffer);
        return _buffer.Count;
    }

    [Benchmark]
    public void StillFrame() => _host.Scene.RunFrame(Scene.FrameSeconds);
}
