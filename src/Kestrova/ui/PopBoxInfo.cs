namespace Kestrova.UI;

/// <summary>A request for the message dialog: title, text, up to eight button captions and the handler.</summary>
public struct PopBoxInfo
{
    public static readonly int btnSize = 8;

    public string? title;
    public string? des;
    public string?[]? btnTitle;
    public PopBoxDelegate? onClickEvent;

    /// <summary>The button Escape presses (the cancel button); null for none.</summary>
    public int? backBtnIndex;

    public PopBoxInfo(string? _title)
    {
        title = _title;
        des = "";
        btnTitle = Enumerable.Repeat("", btnSize).ToArray();
        onClickEvent = null;
        backBtnIndex = null;
    }
}
