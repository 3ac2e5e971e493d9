using Kestrova.Draw;

namespace Kestrova.GrowthBench;

/// <summary>
/// The prize-level editor on a level of N prizes: opening it, adding a prize on the add row, deleting
/// one, editing one's name and confirming (which hands the level back and refreshes the main screen).
/// </summary>
internal static class EditorBench
{
    public static GrowthTable Run()
    {
        var table = new GrowthTable("Prize-level editor, N prize rows", "N prizes");
        using var app = new AppOnHost();
        var editor = app.Gm.PrizeSetUI!;
        foreach (int n in new[] { 10, 100, 1_000 })
        {
            app.FillLevels(10);
            var level = app.Draw.prizelvllist[0];
            Fill(level, n);
            table.Add(n, "open", Timing.Fastest(() => editor.Show(level), editor.Hide));
            editor.Show(level);
            table.Add(n, "add a prize", Timing.Fastest(() => editor.DateCellClick(PrizeInfo.CreateNullPrizeInfo(), -1), () => Fill(level, n)));
            table.Add(n, "delete a prize", Timing.Fastest(() => editor.DateCellClick(level.prizeinfolist[n / 2], -2), () => Fill(level, n)));
            table.Add(n, "edit a name", Timing.Fastest(() => editor.DateCellEdit(level.prizeinfolist[n / 2], 0, "新的奖品名")));
            table.Add(n, "confirm", Timing.Fastest(editor.SureClick, () =>
            {
                Fill(level, n);
                editor.Show(level);
            }));
            Expect.True(level.prizeinfolist.Count == n, "keeping the confirmed prizes");
        }
        return table;
    }

    private static void Fill(PrizeLvlInfo level, int prizes)
    {
        var list = new List<PrizeInfo>(prizes);
        for (int i = 1; i <= prizes; i++) list.Add(new PrizeInfo { Name = "奖品" + i, Number = i });
        level.TiHuanPrizeInfoList(list);
    }
}
