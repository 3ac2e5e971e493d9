using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

internal static class HalfSizeWindow
{
    /// <summary>A host whose window is half the 1080 × 1920 canvas: one canvas unit is half a pixel.</summary>
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost(o =>
        {
            o.ScreenWidth = 540;
            o.ScreenHeight = 960;
        });
        host.Scene.Root.AddComponent(new CanvasScaler());
        host.Scene.ApplyCanvasScale();
        return host;
    }
}
