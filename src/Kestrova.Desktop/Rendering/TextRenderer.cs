using FontStashSharp;
using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Kestrova.Desktop;

/// <summary>
/// Draws text runs with FontStashSharp from the same faces the scene measures with. Glyphs are rasterised at
/// the run's size in canvas units and scaled to the screen, so a drawn line is exactly as wide as measured.
/// </summary>
internal sealed class TextRenderer : IDisposable
{
    private readonly FontSystem _fonts;
    private readonly FontSet _set;
    private readonly WarmFontLoader _loader = new();
    private readonly HashSet<float> _primedSizes = new();
    // made at the first draw, which brings the device
    private GlyphRuns? _runs;
    private int _added;

    public TextRenderer(FontSet fonts)
    {
        _set = fonts;
        _fonts = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, FontLoader = _loader });
        _fonts.DefaultCharacter = FontSet.MissingCharacter;
        AddNewFaces();
    }

    /// <summary>
    /// Takes in the faces the set gained for characters none of the others had. Text is measured before it is
    /// drawn, so a face is here before the first glyph that needs it.
    /// </summary>
    private void AddNewFaces()
    {
        var faces = _set.Faces;
        if (_added == faces.Count) return;
        while (_added < faces.Count) _fonts.AddFont(faces[_added++].Data);
        // a character drawn as the box before may have a glyph now
        _runs?.Forget();
    }

    /// <summary>Rasterises ahead, on the calling thread, the glyphs of these texts at their sizes.</summary>
    public void Prepare(IEnumerable<(string Text, float FontSize)> runs)
    {
        AddNewFaces();
        var sizes = new HashSet<float>();
        foreach (var (text, size) in runs)
        {
            Prepare(text, size);
            if (sizes.Add(size)) Prepare(NumberGlyphs.Characters, size);
        }
    }

    private void Prepare(string text, float size)
    {
        foreach (var rune in text.EnumerateRunes())
            foreach (var source in _loader.Sources)
                if (source.Prepare(rune.Value, size)) break;
    }

    /// <summary>The glyphs made ahead are in the atlas once the first frame is drawn.</summary>
    public void ForgetPrepared()
    {
        foreach (var source in _loader.Sources) source.Forget();
    }

    public void Draw(SpriteBatch batch, in DrawItem run, XnaColor color)
    {
        AddNewFaces();
        var font = _fonts.GetFont(run.FontSize);
        if (_primedSizes.Add(run.FontSize)) NumberGlyphs.Prime(font, batch.GraphicsDevice);
        var at = new XnaVector2(run.Area.Left, run.Area.Top);
        var scale = new XnaVector2(run.Scale, run.Scale);
        var quads = (_runs ??= new GlyphRuns(batch.GraphicsDevice)).Of(font, run.Text!, run.FontSize, scale, out var drawnScale);
        Place(batch, quads, at, drawnScale, color);
        if (!run.Bold) return;
        float boldOffset = Math.Max(1f, MathF.Round(run.FontSize * run.Scale / 28f));
        Place(batch, quads, at + new XnaVector2(boldOffset, 0), drawnScale, color);
    }

    /// <summary>The run's glyphs at its place, drawn as the font library would draw them there.</summary>
    private static void Place(SpriteBatch batch, ReadOnlySpan<GlyphRuns.Quad> quads, XnaVector2 at, XnaVector2 scale, XnaColor color)
    {
        bool unscaled = Unscaled(scale);
        foreach (ref readonly var q in quads)
        {
            if (unscaled) batch.Draw(q.Texture, at + q.At, q.Source, color);
            else batch.Draw(q.Texture, at + q.At, q.Source, color, 0f, XnaVector2.Zero, scale, SpriteEffects.None, 0f);
        }
    }

    private static bool Unscaled(XnaVector2 scale) => Math.Abs(scale.X - 1f) <= 1e-6f && Math.Abs(scale.Y - 1f) <= 1e-6f;

    public void Dispose() => _fonts.Dispose();
}
