using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrova.Desktop;

/// <summary>
/// The glyph quads of the texts drawn so far, as the font library lays them out at the origin. A text drawn again
/// is copied from its quads, moved to its place, instead of being laid out glyph by glyph each frame. The quads live
/// in one growing array and the index is sized ahead, so a frame that draws known texts allocates nothing; when
/// either is full, both start again.
/// </summary>
internal sealed class GlyphRuns : IFontStashRenderer
{
    /// <summary>One glyph: its atlas texture, its place from the run's origin and its rectangle in the atlas.</summary>
    public readonly record struct Quad(Texture2D Texture, Vector2 At, Rectangle Source);

    private readonly record struct Key(string Text, float FontSize, Vector2 Scale);

    private const int MaxRuns = 2048;
    private const int MaxQuads = 1 << 16;

    private readonly Dictionary<Key, (int Start, int Count, Vector2 Scale)> _runs = new(MaxRuns);
    // room for a full result log's lines from the start, so scrolling through it grows nothing
    private Quad[] _quads = new Quad[1 << 14];
    private int _used;
    private Vector2 _drawnScale;

    public GlyphRuns(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>
    /// The text's quads at the origin, laid out by the font the first time it is asked for, and the scale the font
    /// draws them at.
    /// </summary>
    public ReadOnlySpan<Quad> Of(SpriteFontBase font, string text, float fontSize, Vector2 scale, out Vector2 drawnScale)
    {
        var key = new Key(text, fontSize, scale);
        if (!_runs.TryGetValue(key, out var run))
        {
            // a full store starts again before the next text goes in
            if (_runs.Count == MaxRuns || _used > MaxQuads) Forget();
            int start = _used;
            _drawnScale = scale;
            font.DrawText(this, text, Vector2.Zero, Color.White, 0f, Vector2.Zero, scale);
            run = (start, _used - start, _drawnScale);
            _runs.Add(key, run);
        }
        drawnScale = run.Scale;
        return _quads.AsSpan(run.Start, run.Count);
    }

    /// <summary>Every run is laid out again: the fonts changed, or the store is full.</summary>
    public void Forget()
    {
        _runs.Clear();
        _used = 0;
    }

    void IFontStashRenderer.Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
    {
        if (_used == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        // no rectangle is the whole texture; every glyph of a run has the run's scale
        _quads[_used++] = new Quad(texture, pos, src ?? texture.Bounds);
        _drawnScale = scale;
    }
}
