using System.Numerics;
using Kestrova.App;
using Kestrova.Draw;
using Kestrova.Engine;
using Kestrova.Services;
using Kestrova.StandIns;
using Kestrova.UI;

namespace Kestrova;

/// <summary>
/// Builds the app's scene: the root object with its components, the safe-area panel and, inside it,
/// the screens in the order the start-up wires them.
/// </summary>
public static class AppScene
{
    public static void Build(Scene scene)
    {
        var root = scene.Root;
        CanvasFit.Attach(scene, Theme.ReferenceResolution);

        var saferect = root.AddChild("saferect");
        saferect.Rect.Stretch();
        BuildHome(saferect);
        var screens = Screens(saferect);

        root.AddChild("music").AddComponent(new MusicManager());
        // a desktop has no ads SDK and no permission prompts: the stand-ins answer in their place
        var adsSdk = root.AddChild("adsdk").AddComponent(new StandInAdsSdk(AdsFailureSetting(scene.Services.Log)));
        root.AddChild("adsmanager").AddComponent(new AdsManager(adsSdk, new GrantingPermissions(scene.Services.Log)));
        root.AddChild("othergamemanager").AddComponent(new OtherGameManager());
        root.AddComponent(new NetWorkTime());
        root.AddComponent(new TurnBased());
        root.AddComponent(new GameDataManager(scene.Services));
        root.AddComponent(new GameManager(screens, saferect.Rect));
    }

    /// <summary>The screens under the safe-area panel, in start-up order: a new screen is one line here.</summary>
    private static ScreenRegistry Screens(SceneObject saferect) => new ScreenRegistry()
        .Add(LoadUIBuilder.Build(saferect))
        .Add(FuncUIBuilder.Build(saferect))
        .Add(PopBoxUIBuilder.Build(saferect))
        .Add(LogUIBuilder.Build(saferect), ScreenStart.Hide)
        .Add(SetUIBuilder.Build(saferect), ScreenStart.Hide)
        .Add(PopNumBoxUIBuilder.Build(saferect))
        .Add(OtherGameUIBuilder.Build(saferect))
        .Add(InitSDKUIBuilder.Build(saferect), ScreenStart.Hide)
        .Add(PrizeSetUIBuilder.Build(saferect));

    /// <summary>
    /// Parse gives null for a name it does not know. That is logged and treated as no failure, so a
    /// mistyped variable does not stop the start-up.
    /// </summary>
    private static AdsFailure AdsFailureSetting(ILog log)
    {
        if (AdsFailureNames.Parse(AppSettings.AdsFailure) is { } failure) return failure;
        log.Error("KESTROVA_ADS_FAIL is not one of load, show, close: " + AppSettings.AdsFailure);
        return AdsFailure.None;
    }

    /// <summary>What stands behind the screens: the background, the app's name and the version.</summary>
    private static void BuildHome(SceneObject parent)
    {
        var bg = parent.AddChild("background");
        bg.Rect.Stretch();
        bg.AddComponent(new Image { Color = Theme.Background });
        var title = Widgets.Label(parent, "title", "幸运抽奖", Theme.TitleSize);
        title.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(-80, 160));
        title.RequireComponent<Label>().Color = Theme.TextTitle;
        var version = Widgets.Label(parent, "version", CommonData.GetGameVersion(), Theme.TextSize);
        version.Rect.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(-80, 60));
    }
}
