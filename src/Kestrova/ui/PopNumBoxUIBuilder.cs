/*
 * Assembles the number dialog and links its field and slider through a new PopNumBoxUI. A finished
 * entry in the field moves the slider, and a moved slider rewrites the field, so both show one
 * value. The bindings come last because they need the component, which in turn takes the finished
 * controls in its constructor.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Builds the number dialog: "plane" with a title, the message, a number field "input", a slider
/// "slider", the buttons "0" and "1" (each with a child "Text") under "btnlist" and the version line.
/// </summary>
public static class PopNumBoxUIBuilder
{
    public static PopNumBoxUI Build(SceneObject parent, string name = "popnumboxui")
    {
        var (root, plane) = DialogLayout.Frame(parent, name, 1000);
        var title = DialogLayout.Title(plane);
        var des = Widgets.Label(plane, "des", "", Theme.TextSize);
        DialogLayout.FromTop(des, 140, new Vector2(Theme.DialogButtonWide, 200));
        var input = Widgets.InputField(plane, "input", "", InputContentType.IntegerNumber);
        DialogLayout.FromTop(input, 370, new Vector2(600, Theme.InputHeight));
        // The range 0 to 1 holds only until PopNumBoxUI.Show sets minimum, maximum and value from
        // the request.
        var slider = Widgets.Slider(plane, "slider", 0, 1);
        DialogLayout.FromTop(slider, 540, new Vector2(850, Theme.SliderHandleSize));
        var numSlider = slider.RequireComponent<Slider>();
        // The dialog's value is a long and OnSliderValueChange truncates the slider's float, so
        // the slider should stop at whole numbers only.
        numSlider.WholeNumbers = true;
        var list = plane.AddChild("btnlist");
        DialogLayout.FromBottom(list, 90, new Vector2(Theme.DialogWidth, Theme.ButtonHeight));
        list.AddComponent(new GridLayoutGroup
        {
            CellSize = new Vector2(Theme.DialogButtonNarrow, Theme.ButtonHeight),
            Spacing = new Vector2(Theme.DialogButtonSpacing, 0),
        });
        var version = DialogLayout.Version(plane);

        var field = input.RequireComponent<InputField>();
        var ui = root.AddComponent(new PopNumBoxUI(title, version, des.RequireComponent<Label>(), field, numSlider));
        for (int i = 0; i < PoNumBoxInfo.btnSize; i++)
            Widgets.Button(list, i.ToString(System.Globalization.CultureInfo.InvariantCulture), "", primary: i == 0)
                .RequireComponent<Button>().OnClick(ui.BtnClickEvent, i);
        // Bound to the end of editing, so a half-typed number is not clamped at each key. The
        // event's argument is dropped because EndInputNumEvent reads the field itself.
        field.OnEndEdit(_ => ui.EndInputNumEvent());
        numSlider.OnValueChanged(ui.OnSliderValueChange);
        return ui;
    }
}
