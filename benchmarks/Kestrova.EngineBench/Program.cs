using BenchmarkDotNet.Running;

namespace Kestrova.EngineBench;

public static class Program
{
    /// <summary>BenchmarkDotNet's switcher: pass --filter '*' for all, or a class name.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
