using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>
/// Builds themed scene objects. Each method makes a child of the parent with the given name, sized
/// by the theme and centred in the parent, and returns it for the caller to place.
/// </summary>
public static class Widgets
{
    /// <summary>A rounded button with a child "Text" label.</summary>
    public static SceneObject Button(SceneObject parent, string name, string caption, bool primary = true)
    {
        var o = Child(parent, name, new Vector2(Theme.ButtonWidth, Theme.ButtonHeight));
        var colors = primary ? Theme.PrimaryButton : Theme.SecondaryButton;
        o.AddComponent(new Image { Color = colors.Normal, CornerRadius = Theme.ButtonRadius });
        o.AddComponent(new Engine.Button { Colors = colors });
        var text = Label(o, "Text", caption, Theme.ButtonTextSize);
        text.Rect.Stretch(Theme.Spacing, 0, Theme.Spacing, 0);
        text.RequireComponent<Label>().Color = primary ? Theme.TextOnAccent : Theme.SecondaryButtonText;
        return o;
    }

    /// <summary>A text label, wrapping at its width.</summary>
    public static SceneObject Label(SceneObject parent, string name, string text, float fontSize = Theme.TextSize,
        TextAlign alignment = TextAlign.MiddleCenter)
    {
        var o = Child(parent, name, new Vector2(600, fontSize * 1.5f));
        o.AddComponent(new Engine.Label { Text = text, FontSize = fontSize, Alignment = alignment, Color = Theme.Text });
        return o;
    }

    /// <summary>A bold label in the title colour.</summary>
    public static SceneObject Title(SceneObject parent, string name, string text, float fontSize = Theme.TitleSize)
    {
        var o = Label(parent, name, text, fontSize);
        var label = o.RequireComponent<Engine.Label>();
        label.Color = Theme.TextTitle;
        label.FontStyle = FontStyle.Bold;
        return o;
    }

    /// <summary>A plain rounded rect.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Color? color = null, float cornerRadius = Theme.PanelRadius)
    {
        var o = Child(parent, name, new Vector2(Theme.DialogWidth, 600));
        o.AddComponent(new Image { Color = color ?? Theme.Panel, CornerRadius = cornerRadius });
        return o;
    }

    /// <summary>
    /// A full-rect background that takes the pointer, so nothing behind it can be pressed: the root of
    /// every screen and dialog. A clear colour blocks without being seen.
    /// </summary>
    public static SceneObject Blocker(SceneObject parent, string name, Color? color = null)
    {
        var o = parent.AddChild(name);
        o.Rect.Stretch();
        o.AddComponent(new Image { Color = color ?? Theme.DimOverlay });
        return o;
    }

    /// <summary>A switch: a box with a child "Checkmark" under "Background", and a "Label" caption to its right.</summary>
    public static SceneObject Toggle(SceneObject parent, string name, string caption, bool isOn = true)
    {
        var o = Child(parent, name, new Vector2(Theme.ButtonWidth, Theme.ToggleSize));
        o.AddComponent(new Image { Color = Color.Clear });
        var box = o.AddChild("Background");
        box.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero,
            new Vector2(Theme.ToggleSize, Theme.ToggleSize));
        box.AddComponent(new Image { Color = Theme.ToggleBox, CornerRadius = Theme.InputRadius, RaycastTarget = false });
        var check = box.AddChild("Checkmark");
        check.Rect.Stretch(Theme.ToggleCheckInset, Theme.ToggleCheckInset, Theme.ToggleCheckInset, Theme.ToggleCheckInset);
        var mark = check.AddComponent(new Image { Color = Theme.ToggleCheck, CornerRadius = Theme.InputRadius * 0.5f, RaycastTarget = false });
        var label = Label(o, "Label", caption, Theme.TextSize, TextAlign.MiddleLeft);
        label.Rect.Stretch(Theme.ToggleSize + Theme.Spacing, 0, 0, 0);
        var toggle = o.AddComponent(new Engine.Toggle());
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Checkmark = mark;
        return o;
    }

    /// <summary>A single-line field with children "Placeholder", "Text" and "Caret".</summary>
    public static SceneObject InputField(SceneObject parent, string name, string placeholder = "",
        InputContentType contentType = InputContentType.Standard)
    {
        var o = Child(parent, name, new Vector2(600, Theme.InputHeight));
        o.AddComponent(new Image { Color = Theme.InputBackground, CornerRadius = Theme.InputRadius });
        o.AddComponent(new RectMask());
        var hint = Label(o, "Placeholder", placeholder, Theme.TextSize, TextAlign.MiddleLeft);
        hint.Rect.Stretch(Theme.InputPadding, 0, Theme.InputPadding, 0);
        var hintLabel = hint.RequireComponent<Engine.Label>();
        hintLabel.Color = Theme.TextPlaceholder;
        hintLabel.Wrap = false;
        var text = Label(o, "Text", "", Theme.TextSize, TextAlign.MiddleLeft);
        text.Rect.Stretch(Theme.InputPadding, 0, Theme.InputPadding, 0);
        var textLabel = text.RequireComponent<Engine.Label>();
        textLabel.Wrap = false;
        var caret = Child(o, "Caret", new Vector2(Theme.CaretWidth, Theme.TextSize));
        var caretImage = caret.AddComponent(new Image { Color = Theme.Caret, RaycastTarget = false });
        caret.SetActive(false);
        o.AddComponent(new Engine.InputField
        {
            ContentType = contentType,
            TextLabel = textLabel,
            Placeholder = hintLabel,
            Caret = caretImage,
        });
        return o;
    }

    /// <summary>A horizontal slider with children "Fill" and, when it can be dragged, "Handle".</summary>
    public static SceneObject Slider(SceneObject parent, string name, float min, float max, bool interactable = true)
    {
        var o = Child(parent, name, new Vector2(800, Theme.SliderHeight));
        o.AddComponent(new Image { Color = Theme.SliderTrack, CornerRadius = Theme.SliderHeight * 0.5f, RaycastTarget = interactable });
        var fill = o.AddChild("Fill");
        fill.Rect.Stretch();
        var fillImage = fill.AddComponent(new Image { Color = Theme.SliderFill, CornerRadius = Theme.SliderHeight * 0.5f, RaycastTarget = false });
        var slider = new Engine.Slider { MinValue = min, MaxValue = max, Interactable = interactable, Fill = fillImage };
        if (interactable)
        {
            var handle = o.AddChild("Handle");
            handle.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero,
                new Vector2(Theme.SliderHandleSize, Theme.SliderHandleSize));
            handle.AddComponent(new Image { Color = Theme.SliderHandle, CornerRadius = Theme.SliderHandleSize * 0.5f, RaycastTarget = false });
            slider.Handle = handle.Rect;
        }
        o.AddComponent(slider);
        return o;
    }

    /// <summary>
    /// A vertical scroll view: the returned object is the window (it takes the wheel and drags over its
    /// whole rect), with a child "Viewport" that fills it and "Viewport/Content", anchored to the top,
    /// that holds what scrolls.
    /// </summary>
    public static SceneObject ScrollView(SceneObject parent, string name)
    {
        var o = Child(parent, name, new Vector2(Theme.DialogWidth, 800));
        o.AddComponent(new Image { Color = Color.Clear });
        o.AddComponent(new RectMask());
        var viewport = o.AddChild("Viewport");
        viewport.Rect.Stretch();
        viewport.AddComponent(new RectMask());
        var content = viewport.AddChild("Content");
        content.Rect.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, Vector2.Zero);
        o.AddComponent(new Engine.ScrollView { Content = content.Rect, ScrollSensitivity = Theme.ScrollStep });
        return o;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.Rect.SizeDelta = size;
        return o;
    }
}
