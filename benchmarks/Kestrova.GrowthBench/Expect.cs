namespace Kestrova.GrowthBench;

/// <summary>Stops the benchmark when what it measures did not do its work.</summary>
internal static class Expect
{
    public static void True(bool ok, string what)
    {
        if (!ok) throw new InvalidOperationException(what + " failed");
    }
}
