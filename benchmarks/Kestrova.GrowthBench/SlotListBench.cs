namespace Kestrova.GrowthBench;

/// <summary>The slot list with 1 and 15 unlocked slots, each with a saved file: the list's refresh and a still frame.</summary>
internal static class SlotListBench
{
    public static GrowthTable Run()
    {
        var table = new GrowthTable("Slot list, N saved slots", "N slots");
        using var app = new AppOnHost(openSlot: false);
        var load = app.Gm.LoadUI!;
        foreach (int n in new[] { 1, 15 })
        {
            for (int i = 0; i < n; i++) Expect.True(app.Data.SaveFile(i), $"writing slot {i}");
            app.Data.ChengJiuM.UnlockIndex = n - 1;
            load.UpdateInfo();
            app.Host.Step();
            Expect.True(load.Rows.Count >= n, $"listing {n} slots");
            table.Add(n, "refresh", Timing.Fastest(load.UpdateInfo));
            table.Add(n, "still frame", Timing.Fastest(() => app.Host.Step()));
        }
        return table;
    }
}
