/*
 * Fills a scene with the background, the picture and the result log that the engine's side of the
 * frame benchmark shows. Build puts the tree together, starts the scene and then fills the report.
 * When a probe is given, a component on the root calls it on every update, which is how the probe
 * drives and times the run.
 */
using System.Numerics;
using Kestrova.App;
using Kestrova.Benchmarks;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.FrameBench;

/// <summary>The app's canvas with its background, a picture over it and the result log of 501 lines, scrolled to the newest.</summary>
public static class ResultLogScene
{
    public const string Picture = "bg/bg001";

    public static ReportList Build(Scene scene, FrameProbe? probe)
    {
        CanvasFit.Attach(scene, Theme.ReferenceResolution);
        var root = scene.Root;
        var bg = root.AddChild("background");
        bg.Rect.Stretch();
        bg.AddComponent(new Image { Color = Theme.Background });
        // Added after the background and before the report, the same layering as the bare
        // program's picture under its lines.
        var picture = root.AddChild("picture");
        picture.Rect.Stretch();
        picture.AddComponent(new Image { Sprite = scene.Services.Resources.Load<Sprite>(Picture) });
        var report = ReportListBuilder.Build(root, "reportlist", new Vector2(1040, 1880));
        var lines = ResultLogLines.All().Select((line, i) => new ShowTextInfo { showtext = line, style = (i + 1) % 2 }).ToList();
        report.Lines = () => lines;
        // Null in a first-frame run, which ends at its first present and needs no measuring.
        if (probe != null) root.AddComponent(new ProbeHook(probe));
        scene.Start();
        // The line source must be set before this point, since the report is initialised and
        // filled from here on.
        report.Init();
        report.UpdateReport();
        return report;
    }

    /// <summary>Hands each frame to the probe.</summary>
    private sealed class ProbeHook : Component
    {
        private readonly FrameProbe _probe;

        public ProbeHook(FrameProbe probe) => _probe = probe;

        public override void Update() => _probe.OnFrame();
    }
}
