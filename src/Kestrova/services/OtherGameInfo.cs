using Kestrova.App;

namespace Kestrova.Services;

/// <summary>One row of the cross-promotion list.</summary>
public class OtherGameInfo : CellDataInfo
{
    /// <summary>1-based position in the list.</summary>
    public int Rank { get; set; }

    public string? AppId { get; set; }

    public string? AppName { get; set; }

    public string? TypeDes { get; set; }

    public string? Des { get; set; }
}
