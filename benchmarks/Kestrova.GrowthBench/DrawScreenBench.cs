using System.Globalization;

namespace Kestrova.GrowthBench;

/// <summary>
/// The main draw screen with N prize levels of three prizes: the save, reopening the slot (the slot
/// list's confirm: read, check, parse, show the screen, one frame), one draw tap (two frames), the
/// screen's refresh and a still frame.
/// </summary>
internal static class DrawScreenBench
{
    public const string Save = "save";

    public static GrowthTable Run(int[] sizes)
    {
        var table = new GrowthTable("Main draw screen, N prize levels of three prizes", "N levels");
        using var app = new AppOnHost();
        foreach (int n in sizes)
        {
            app.FillLevels(n);
            int runs = Timing.RunsFor(n);
            table.Add(n, Save, Timing.Median(runs, () => Expect.True(app.Gm.SaveGame(), "save")));
            table.Note(n, Kb(new FileInfo(app.SlotFile).Length));
            table.Add(n, "reopen", Timing.Median(runs, () =>
            {
                app.Gm.LoadUI!.StartGameClick(0);
                app.Host.Step();
            }));
            Expect.True(app.Draw.prizelvllist.Count == n, "levels read back");
            table.Add(n, "draw tap", Timing.Median(runs, () => app.Host.Tap(AppOnHost.Main + "/vindralbtn"), () =>
            {
                app.Data.RecordM.Reset();
                app.Host.Log.Clear();
            }));
            table.Add(n, "refresh", Timing.Median(runs, () => app.Gm.FuncUI!.UpdateInfo()));
            table.Add(n, "still frame", Timing.Median(runs, () => app.Host.Step()));
        }
        table.Limit(Save, 10_000, 100);
        return table;
    }

    private static string Kb(long bytes) => bytes >= 1_000_000
        ? (bytes / 1_000_000.0).ToString("0.00", CultureInfo.InvariantCulture) + " MB"
        : (bytes / 1000.0).ToString("0", CultureInfo.InvariantCulture) + " KB";
}
