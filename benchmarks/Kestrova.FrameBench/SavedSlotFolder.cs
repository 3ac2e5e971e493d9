using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.FrameBench;

/// <summary>A data folder as a second start finds it: the consent given and slot 1 saved, made by the app itself on a headless host.</summary>
internal static class SavedSlotFolder
{
    public static void Make(string folder)
    {
        using var host = new HeadlessHost(o =>
        {
            o.DataPath = folder;
            o.Http = new NoNetwork();
            o.Language = SystemLanguage.ChineseSimplified;
        });
        AppScene.Build(host.Scene);
        host.Scene.Start();
        host.Step();
        GameManager.Instance.InitSDKUI!.SetXieYiState(true);
        var slots = GameManager.GameDataManager;
        slots.Init();
        if (!slots.SaveAllData(0)) throw new InvalidOperationException($"slot 1 was not saved in {folder}: {string.Join("; ", host.Log.Errors)}");
    }
}
