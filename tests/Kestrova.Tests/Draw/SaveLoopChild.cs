using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Draw;

/// <summary>
/// A child process that saves the draw, the result log, the progress and a preference again and again
/// through the app's own calls, printing "saved N" after each complete round, until it is killed.
/// The pause modes stop inside the step that keeps a rejected slot file aside and wait to be killed.
/// </summary>
public static class SaveLoopChild
{
    public const string Command = "save-loop";

    public const string PreferenceKey = "round";

    public static int Run(string dataPath, string mode)
    {
        var files = new FaultyFileSystem();
        using var host = new HeadlessHost(o =>
        {
            o.DataPath = dataPath;
            o.Files = files;
            o.LogPath = Path.Combine(dataPath, "kestrova.log");
        });
        if (mode != "loop") PauseAtKeepAside(files, before: mode == "pause-before-keep");

        var manager = new GameDataManager(host.Services);
        manager.Init();
        manager.ChengJiuM.Open();
        int opened = manager.OpenFile(0);
        if (opened != 0) manager.NewGame();
        var draw = manager.GetPrizeDrawInfo();
        int round = manager.ChengJiuM.UnlockIndex;
        Console.Out.WriteLine($"open {opened} {round}");
        Console.Out.Flush();
        while (true)
        {
            round++;
            draw.SetTotalSize(round);
            draw.prizelvllist.Clear();
            draw.prizelvllist.Add(DrawFixtures.Level("L" + round, ("P" + round, round % 7 + 1)));
            manager.RecordM.AddRecord("No." + round, 0);
            manager.ChengJiuM.UnlockIndex = round;
            if (!manager.SaveAllData(0) || !manager.RecordM.Save(0)) return 1;
            host.Services.Preferences.SetInt(PreferenceKey, round);
            Console.Out.WriteLine("saved " + round);
            Console.Out.Flush();
        }
    }

    private static void PauseAtKeepAside(FaultyFileSystem files, bool before)
    {
        void Pause(string op, string path)
        {
            if (op != "move" || !path.EndsWith("_damaged.xml", StringComparison.Ordinal)) return;
            Console.Out.WriteLine("paused in keep-aside");
            Console.Out.Flush();
            Console.In.ReadLine(); // the parent kills the process here
        }
        if (before) files.Before = Pause;
        else files.After = Pause;
    }
}
