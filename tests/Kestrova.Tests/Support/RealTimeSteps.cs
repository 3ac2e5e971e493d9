using Kestrova.Engine;

namespace Kestrova.Tests.Support;

public static class RealTimeSteps
{
    /// <summary>Runs frames until the condition holds, letting real time pass for work outside the frame (HTTP).</summary>
    public static void RunUntilReal(this HeadlessHost host, Func<bool> condition, TimeSpan timeout, string? what = null)
    {
        var until = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"not reached within {timeout}: {what ?? "condition"}");
            host.Step();
            Thread.Sleep(1);
        }
    }
}
