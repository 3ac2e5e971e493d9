using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Tests.Flow;

namespace Kestrova.GrowthBench;

/// <summary>The whole app on the tests' headless harness, on its main screen with slot 0 open (or on the slot list), reached by taps as a user does.</summary>
internal sealed class AppOnHost : IDisposable
{
    public const string Main = "saferect/funcui";

    private readonly AppAtFirstFrame _app = new();

    public AppOnHost(bool openSlot = true)
    {
        _app.RunToSlots();
        if (openSlot) _app.OpenSlot(0);
    }

    public HeadlessHost Host => _app.Host;

    public GameManager Gm => _app.Gm;

    public GameDataManager Data => GameManager.GameDataManager;

    public PrizeDrawInfo Draw => Data.GetPrizeDrawInfo();

    public string SlotFile => _app.DataFile("vindral_0.xml");

    /// <summary>Replaces the draw with <paramref name="levels"/> levels of three prizes each, tickets enough never to finish.</summary>
    public void FillLevels(int levels)
    {
        Draw.SetDefaultInfo();
        Draw.SetTotalSize(1_000_000_000);
        for (int i = 0; i < levels; i++)
        {
            var level = new PrizeLvlInfo { Name = "第" + (i + 1) + "等奖" };
            for (int p = 1; p <= 3; p++) level.AddPrizeInfo(new PrizeInfo { Name = "奖品" + p, Number = 10 * p });
            Draw.PushPrizeLvlInfo(level);
        }
        Gm.FuncUI!.UpdateInfo();
        Host.Step();
    }

    public void Dispose() => _app.Dispose();
}
