/*
 * Gives each test its own host and an initialised GameDataManager, since xUnit creates a new
 * instance of the class per test. A derived class can pass configure to change the host's options,
 * such as its file system, before the manager is built.
 */
using Kestrova.Draw;
using Kestrova.Engine;

namespace Kestrova.Tests.Draw;

/// <summary>The setup of the save-file tests: a headless host and its save-data manager, initialised.</summary>
public abstract class SaveDataTestBase : IDisposable
{
    protected readonly HeadlessHost host;
    protected readonly GameDataManager manager;

    protected SaveDataTestBase(Action<HeadlessHostOptions>? configure = null)
    {
        host = new HeadlessHost(configure);
        manager = new GameDataManager(host.Services);
        manager.Init();
    }

    public void Dispose() => host.Dispose();

    protected DataFolder Data => host.Services.Data;

    protected string SlotPath(int i) => GameDataManager.GetFilePath(Data, i);

    protected PrizeDrawInfo Draw => manager.GetPrizeDrawInfo();
}
