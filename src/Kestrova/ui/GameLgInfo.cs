using Kestrova.App;

namespace Kestrova.UI;

/// <summary>A language row; nothing in the app makes one.</summary>
public class GameLgInfo : CellDataInfo
{
    public LgType LgType { get; set; }

    private LgTempInfo GetTempInfo() => DataEnum.GetLgTempInfo(LgType);

    public override string GetName() => GetTempInfo().name;
}
