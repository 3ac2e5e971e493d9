namespace Kestrova.UI;

/// <summary>A request for the choice dialog: up to four captions, each with a description line.</summary>
public struct PopBoxInfo2
{
    public static readonly int btnSize = 4;

    public string? title;
    public string? des;
    public string?[]? btnTitle;
    public string?[]? btnDes;
    public PopBoxDelegate? onClickEvent;

    public PopBoxInfo2(string? _title)
    {
        title = _title;
        des = "";
        btnTitle = Enumerable.Repeat("", btnSize).ToArray();
        btnDes = Enumerable.Repeat("", btnSize).ToArray();
        onClickEvent = null;
    }
}
