using Kestrova.App;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Services;

/// <summary>The built-in list of our other apps and the opening of their store pages.</summary>
public sealed class OtherGameManager : Component
{
    private static OtherGameManager? instance;

    public static OtherGameManager Instance => instance ?? throw new InvalidOperationException("OtherGameManager is not in the scene");

    public AudioSource? cellSource;
    public AudioSource? btnSource;
    public AudioSource? bgmSourcel;

    public override void Awake() => instance = this;

    private static OtherGameConfig[] GameConfigs() => new[]
    {
        new OtherGameConfig("1600000001", "星河拼图", "益智·拼图·休闲", "把散落的星图拼回夜空，三百关由易到难。"),
        new OtherGameConfig("1600000002", "小镇面包坊", "经营·模拟·治愈", "揉面、烘焙、开分店，经营一家街角面包坊。"),
        new OtherGameConfig("1600000003", "纸船漂流记", "冒险·解谜·手绘", "驾着纸船顺流而下，解开沿岸的机关谜题。"),
        new OtherGameConfig("1600000004", "每日单词卡", "学习·词汇·工具", "每天十张卡片，间隔复习，轻松记住新单词。"),
    };

    /// <summary>Appends the four rows, ranked 1 to 4; the list is not cleared first.</summary>
    public void GetGameList(List<CellDataInfo> datelist)
    {
        var configs = GameConfigs();
        for (int i = 0; i < configs.Length; i++)
        {
            datelist.Add(new OtherGameInfo
            {
                Rank = i + 1,
                AppId = configs[i].appid,
                AppName = configs[i].name,
                TypeDes = configs[i].typedes,
                Des = configs[i].des,
            });
        }
    }

    /// <summary>Opens the app's store page; a store identifier that is not all digits is refused.</summary>
    public void OpenGame(OtherGameInfo info)
    {
        if (!IsStoreId(info.AppId))
        {
            Engine.Log.Error("商店编号无效: " + info.AppId);
            return;
        }
        LinkOpener.Open(AppSettings.StorePagePrefix + info.AppId);
    }

    public static bool IsStoreId(string? id) => !string.IsNullOrEmpty(id) && id.All(char.IsAsciiDigit);
}
