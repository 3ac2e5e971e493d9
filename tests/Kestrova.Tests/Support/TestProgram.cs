using Kestrova.Tests.Draw;

namespace Kestrova.Tests.Support;

/// <summary>The test assembly run as a program: the child processes that tests start and kill.</summary>
public static class TestProgram
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == SaveLoopChild.Command) return SaveLoopChild.Run(args[1], args[2]);
        Console.Error.WriteLine($"usage: {SaveLoopChild.Command} DATA-FOLDER loop|pause-before-keep|pause-after-keep");
        return 2;
    }
}
