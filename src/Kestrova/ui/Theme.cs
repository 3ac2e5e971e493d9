/*
 * Holds the shared look as fixed values, with no logic; Widgets and the screen builders read them
 * while creating objects. Colours are static readonly because they are constructed at run time.
 * Sizes are const, which lets Widgets use some of them as default parameter values.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Every colour and size of the app's look, for a portrait canvas of 1080 × 1920.</summary>
public static class Theme
{
    /// <summary>
    /// The sizes below are in units of this canvas: a dialog 1000 wide leaves (1080 - 1000) / 2 =
    /// 40 on each side.
    /// </summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    // surfaces
    public static readonly Color Background = Color.FromBytes(245, 240, 230);
    public static readonly Color Panel = Color.FromBytes(255, 252, 246);
    public static readonly Color PanelHeader = Color.FromBytes(200, 58, 48);
    public static readonly Color Row = Color.FromBytes(255, 255, 255);
    public static readonly Color RowAlt = Color.FromBytes(250, 244, 234);
    public static readonly Color Divider = Color.FromBytes(226, 216, 200);
    /// <summary>
    /// Given as fractions from 0 to 1, not bytes. The alpha of 0.55 keeps the screen behind a
    /// Blocker partly visible.
    /// </summary>
    public static readonly Color DimOverlay = new(0f, 0f, 0f, 0.55f);
    public static readonly Color ToastBackground = new(0.1f, 0.1f, 0.12f, 0.92f);

    // text
    public static readonly Color Text = Color.FromBytes(51, 51, 51);
    public static readonly Color TextMuted = Color.FromBytes(128, 122, 114);
    public static readonly Color TextOnAccent = Color.FromBytes(255, 255, 255);
    public static readonly Color TextTitle = Color.FromBytes(180, 40, 40);
    public static readonly Color TextPlaceholder = Color.FromBytes(170, 164, 156);

    // buttons: normal, pressed, not interactable
    public static readonly ButtonColors PrimaryButton = new(
        Color.FromBytes(214, 62, 50), Color.FromBytes(168, 42, 34), Color.FromBytes(214, 62, 50, 110));
    /// <summary>
    /// The third colour repeats the first with alpha 110 of 255, so a disabled button looks faded
    /// rather than recoloured. Keep the two in step when changing either.
    /// </summary>
    public static readonly ButtonColors SecondaryButton = new(
        Color.FromBytes(236, 226, 210), Color.FromBytes(206, 192, 170), Color.FromBytes(236, 226, 210, 110));
    public static readonly Color SecondaryButtonText = Color.FromBytes(90, 62, 40);

    // controls
    public static readonly Color InputBackground = Color.FromBytes(255, 255, 255);
    public static readonly Color Caret = Color.FromBytes(214, 62, 50);
    public static readonly Color ToggleBox = Color.FromBytes(236, 226, 210);
    public static readonly Color ToggleCheck = Color.FromBytes(214, 62, 50);
    public static readonly Color SliderTrack = Color.FromBytes(226, 216, 200);
    public static readonly Color SliderFill = Color.FromBytes(230, 160, 40);
    public static readonly Color SliderHandle = Color.FromBytes(255, 255, 255);

    // text sizes (canvas units); Chinese stays readable at 36 and above on a phone
    public const float TitleSize = 60;
    public const float HeadingSize = 48;
    public const float TextSize = 42;
    public const float SmallTextSize = 36;
    public const float ButtonTextSize = 44;

    // sizes
    public const float Margin = 40;
    public const float Spacing = 20;
    public const float PanelRadius = 32;
    public const float ButtonRadius = 28;
    public const float ButtonWidth = 420;
    public const float ButtonHeight = 120;
    public const float InputHeight = 110;
    /// <summary>
    /// Toggle boxes use this radius too, and their checkmarks half of it, so a change reaches
    /// beyond input fields.
    /// </summary>
    public const float InputRadius = 16;
    public const float InputPadding = 24;
    public const float CaretWidth = 4;
    public const float ToggleSize = 80;
    /// <summary>
    /// Applied on all four sides, it leaves a checkmark of 80 - 2 × 16 = 48.
    /// </summary>
    public const float ToggleCheckInset = 16;
    public const float SliderHeight = 36;
    /// <summary>
    /// Twice the track height, so the handle stands out 18 above and below the track. Widgets
    /// rounds it by half its size, which makes it a circle.
    /// </summary>
    public const float SliderHandleSize = 72;
    public const float ScrollStep = 120;

    // dialogs: one column of buttons 950 wide, or two of 490 with the spacing between
    public const float DialogWidth = 1000;
    public const float DialogButtonWide = 950;
    public const float DialogButtonNarrow = 490;
    /// <summary>
    /// Two narrow buttons with this gap take 490 + 20 + 490 = 1000, exactly DialogWidth, so none of
    /// the three can grow unless another shrinks.
    /// </summary>
    public const float DialogButtonSpacing = 20;
}
