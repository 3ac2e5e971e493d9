using Kestrova.App;
using Kestrova.Draw;

namespace Kestrova.GrowthBench;

/// <summary>
/// The result log on the main screen with 50 and 500 lines (the cap is 501): appending a line with the
/// log's refresh, the refresh alone, writing the report file and reading it back; and at the cap the
/// append that first drops the oldest 50 lines.
/// </summary>
internal static class ResultLogBench
{
    public static GrowthTable Run()
    {
        var table = new GrowthTable("Result log, N lines", "N lines");
        using var app = new AppOnHost();
        var record = app.Data.RecordM;
        var report = app.Gm.FuncUI!.ReportList;
        foreach (int n in new[] { 50, 500 })
        {
            Fill(record, n);
            report.UpdateReport();
            table.Add(n, "append", Timing.Fastest(() =>
            {
                record.AddRecord(Line(n + 1), 0);
                report.UpdateReport();
            }, () => Fill(record, n)));
            table.Add(n, "refresh", Timing.Fastest(report.UpdateReport));
            Fill(record, n);
            table.Add(n, "save", Timing.Fastest(() => Expect.True(record.Save(0), "report save")));
            table.Add(n, "reopen", Timing.Fastest(() => record.Open(0), record.Reset));
            Expect.True(record.RecordSize() == n, "report read back");
        }
        Fill(record, 501);
        table.Add(500, "append at 501 (trims 50)", Timing.Fastest(() =>
        {
            record.AddRecord(Line(502), 0);
            report.UpdateReport();
        }, () => Fill(record, 501)));
        return table;
    }

    private static void Fill(RecordManager record, int lines)
    {
        record.Reset();
        for (int i = 1; i <= lines; i++) record.AddRecord(Line(i), i % 3 == 0 ? 1 : 0);
    }

    private static string Line(int ticket) => string.Format(LgManager.GetLgById(26), ticket, "第" + ticket % 7 + "等奖", "奖品" + ticket % 3, "0.3");
}
