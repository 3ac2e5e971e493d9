using FontStashSharp;
using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Kestrova.Desktop;

/// <summary>
/// Draws labels with FontStashSharp from the same faces the scene measures with. Glyphs are rasterised at the
/// label's size in canvas units and scaled to the screen, so a drawn line is exactly as wide as measured.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private readonly FontSystem _fonts;

    public TextRenderer(FontSet fonts)
    {
        _fonts = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true });
        _fonts.DefaultCharacter = FontSet.MissingCharacter;
        foreach (var face in fonts.Faces) _fonts.AddFont(face.Data);
    }

    /// <summary>Draws the label's lines in its pixel rect (left, top, width, height) at the canvas-to-pixel scale.</summary>
    public void Draw(SpriteBatch batch, Label label, float left, float top, float width, float height, float scale, XnaColor color)
    {
        if (label.FontSize <= 0 || string.IsNullOrEmpty(label.Text)) return;
        var measurer = label.Engine.Text;
        var lines = label.GetLines();
        var font = _fonts.GetFont(label.FontSize);
        float lineHeight = label.LineHeight * scale;
        float block = lines.Count * lineHeight;
        float y = Vertical(label.Alignment) switch
        {
            0 => top,
            1 => top + (height - block) / 2,
            _ => top + height - block,
        };
        float boldOffset = label.FontStyle == FontStyle.Bold ? Math.Max(1f, MathF.Round(label.FontSize * scale / 28f)) : 0f;
        var drawScale = new XnaVector2(scale, scale);
        foreach (var line in lines)
        {
            if (line.Length > 0)
            {
                float w = measurer.MeasureWidth(line, label.FontSize) * scale;
                float x = Horizontal(label.Alignment) switch
                {
                    0 => left,
                    1 => left + (width - w) / 2,
                    _ => left + width - w,
                };
                var at = new XnaVector2(MathF.Round(x), MathF.Round(y));
                font.DrawText(batch, line, at, color, 0f, XnaVector2.Zero, drawScale);
                if (boldOffset > 0) font.DrawText(batch, line, at + new XnaVector2(boldOffset, 0), color, 0f, XnaVector2.Zero, drawScale);
            }
            y += lineHeight;
        }
    }

    private static int Vertical(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => 0,
        TextAlign.MiddleLeft or TextAlign.MiddleCenter or TextAlign.MiddleRight => 1,
        _ => 2,
    };

    private static int Horizontal(TextAlign a) => a switch
    {
        TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => 0,
        TextAlign.UpperCenter or TextAlign.MiddleCenter or TextAlign.LowerCenter => 1,
        _ => 2,
    };

    public void Dispose() => _fonts.Dispose();
}
