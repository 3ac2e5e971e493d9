/*
 * Carries the settings of one number dialog from the caller to PopNumBoxUI, with the numbers held
 * in TempData and reached through the get and set methods. Requests should be made with the title
 * constructor, because a default value of the struct skips it and leaves the captions null.
 * Nothing here checks that the current number lies between minimum and maximum.
 */
using Kestrova.App;

namespace Kestrova.UI;

/// <summary>A request for the number dialog: captions, the range and the current value, and two handlers.</summary>
public struct PoNumBoxInfo
{
    public static readonly int btnSize = 2;

    public string? title;
    public string? des;
    public string?[]? btnTitle;
    private TempData curNum;
    private TempData minNum;
    private TempData maxNum;
    public PopBoxDelegate? onClickEvent;
    public PopBoxSliderDelegate? onNumClickEvent;

    public PoNumBoxInfo(string? _title)
    {
        title = _title;
        des = "";
        btnTitle = Enumerable.Repeat("", btnSize).ToArray();
        curNum = new TempData(true);
        minNum = new TempData(true);
        maxNum = new TempData(true);
        onClickEvent = null;
        onNumClickEvent = null;
    }

    public void SetCurNum(long v) => curNum.SetValue(v);

    public readonly long GetCurNum() => curNum.GetShowValue();

    public void SetMinNum(long v) => minNum.SetValue(v);

    public readonly long GetMinNum() => minNum.GetShowValue();

    public void SetMaxNum(long v) => maxNum.SetValue(v);

    public readonly long GetMaxNum() => maxNum.GetShowValue();
}
