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
            table.Add(n, Save, Timing.Fastest(() => Expect.True(app.Gm.SaveGame(), "save")));
            table.Note(n, GrowthTable.Bytes(new FileInfo(app.SlotFile).Length));
            table.Add(n, "reopen", Timing.Fastest(() =>
            {
                app.Gm.LoadUI!.StartGameClick(0);
                app.Host.Step();
            }));
            Expect.True(app.Draw.prizelvllist.Count == n, "levels read back");
            table.Add(n, "draw tap", Timing.Fastest(() => app.Host.Tap(AppOnHost.Main + "/vindralbtn"), () =>
            {
                app.Data.RecordM.Reset();
                app.Host.Log.Clear();
            }));
            table.Add(n, "refresh", Timing.Fastest(() => app.Gm.FuncUI!.UpdateInfo()));
            table.Add(n, "still frame", Timing.Fastest(() => app.Host.Step()));
        }
        table.Limit(Save, 10_000, 100);
        return table;
    }
}
