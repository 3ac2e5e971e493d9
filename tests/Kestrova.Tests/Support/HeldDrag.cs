using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Tests.Support;

public static class HeldDrag
{
    /// <summary>A drag that stands still before the release, so a scroll view lands where the pointer left it, with no fling.</summary>
    public static void DragAndHold(this HeadlessHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        host.Scene.Input.Post(new PointerDownEvent(from));
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.Scene.Input.Post(new PointerMoveEvent(Vector2.Lerp(from, to, i / (float)steps)));
            host.Step();
        }
        host.StepSeconds(0.15);
        host.Scene.Input.Post(new PointerUpEvent(to));
        host.Step();
    }
}
