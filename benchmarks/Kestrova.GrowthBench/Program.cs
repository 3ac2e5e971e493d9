namespace Kestrova.GrowthBench;

/// <summary>
/// Prints how the paths a user can grow cost as they grow, with their targets; exit code 1 when a target is missed.
/// Arguments: the table names to run (draw, log, slots, editor, filter), none for all.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var benches = new (string Name, Func<GrowthTable> Run)[]
        {
            ("draw", () => DrawScreenBench.Run([100, 1_000, 10_000])),
            ("log", ResultLogBench.Run),
            ("slots", SlotListBench.Run),
            ("editor", EditorBench.Run),
            ("filter", WordFilterBench.Run),
        };
        var unknown = args.Where(a => benches.All(b => b.Name != a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown table {string.Join(", ", unknown)}; the tables are {string.Join(", ", benches.Select(b => b.Name))}");
            return 2;
        }
        var tables = new List<GrowthTable>();
        foreach (var (name, run) in benches)
        {
            if (args.Length > 0 && !args.Contains(name)) continue;
            // the first pass brings the code through the JIT's tiers, so no size pays for that
            run();
            tables.Add(run());
        }
        foreach (var table in tables) Console.WriteLine(table.Render());
        return tables.All(t => t.Met) ? 0 : 1;
    }
}
