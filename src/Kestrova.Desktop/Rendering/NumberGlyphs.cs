using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrova.Desktop;

/// <summary>
/// The characters of numbers that change in place (percentages, counters, countdowns). A font size primed with
/// them has their glyphs and the kerning of every pair of them, so a number changing later fills no cache.
/// </summary>
public static class NumberGlyphs
{
    public const string Characters = "0123456789%.,:-+/ ";

    // every ordered pair of the characters stands side by side somewhere in this text
    private static readonly string Pairs = string.Concat(from a in Characters from b in Characters select string.Concat(a, b));

    /// <summary>Lays the characters out in this font; with a device their glyphs also go into its atlas. Nothing is drawn.</summary>
    public static void Prime(DynamicSpriteFont font, GraphicsDevice? device)
    {
        font.MeasureString(Pairs);
        if (device != null) font.DrawText(new AtlasOnlyRenderer(device), Pairs, Vector2.Zero, Color.White);
    }

    private sealed class AtlasOnlyRenderer(GraphicsDevice device) : IFontStashRenderer
    {
        public GraphicsDevice GraphicsDevice { get; } = device;

        public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
        {
            // nothing is drawn: laying the text out was the point
        }
    }
}
