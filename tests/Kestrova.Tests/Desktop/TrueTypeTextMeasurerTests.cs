using FontStashSharp;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Desktop;

public sealed class TrueTypeTextMeasurerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fonts are ready when the measurer
    /// is built from them.
    /// </summary>
    private readonly FontSet _fonts = SystemFonts.Located();
    private readonly TrueTypeTextMeasurer _measurer;

    public TrueTypeTextMeasurerTests() => _measurer = new TrueTypeTextMeasurer(_fonts);

    public void Dispose() => _measurer.Dispose();

    [Fact]
    public void AChineseStringIsWiderThanLatinOfHalfItsLength()
    {
        // Both strings have four characters. At size 40 the Chinese one comes to about 160, so the
        // Latin one must stay below about 107.
        float chinese = _measurer.MeasureWidth("幸运抽奖", 40);
        float latin = _measurer.MeasureWidth("Luck", 40);
        Assert.True(chinese > 1.5f * latin, $"{chinese} vs {latin}");
        // a Chinese character is nearly one em: wider than two thirds of the size
        Assert.InRange(_measurer.MeasureWidth("中", 40), 27, 44);
        Assert.Equal(0, _measurer.MeasureWidth("", 40));
    }

    [Fact]
    public void ALongChineseLineWrapsIntoSeveralLinesWithinTheWidth()
    {
        const string text = "每一次点击抽奖按钮都会抽出下一张奖券，它会赢得一个仍有库存的奖品，或者什么也没有。";
        // At nearly 40 units a character, about ten fit into 400, so these 41 characters need at
        // least three lines.
        var lines = TextLayout.Wrap(text, 400, 40, _measurer);
        Assert.True(lines.Count >= 3, string.Join("|", lines));
        Assert.All(lines, l => Assert.True(_measurer.MeasureWidth(l, 40) <= 400, l));
        // Joining the lines must give the text back, so wrapping may neither drop nor add a
        // character.
        Assert.Equal(text, string.Concat(lines));
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(72f)]
    [InlineData(13.5f)]
    [InlineData(96f)]
    public void WidthsAndLineHeightAreThoseTheRendererDraws(float size)
    {
        using var system = new FontSystem();
        system.DefaultCharacter = FontSet.MissingCharacter;
        foreach (var face in _fonts.Faces) system.AddFont(face.Data);
        var font = system.GetFont(size);
        string[] samples =
        {
            "幸运抽奖 Kestrova", "AV Tow Wa.", "No.17: 一等奖", "，。！？", "😀 smile", "ŴÅç ß", "\U0010FFFD missing", "a\u0301b", "   ",
        };
        foreach (var s in samples) Assert.Equal(font.MeasureString(s).X, _measurer.MeasureWidth(s, size));
        Assert.Equal(font.LineHeight, _measurer.LineHeight(size));
    }

    [Fact]
    public void TheFallbackFaceFillsWhatTheChineseFontLacks()
    {
        Assert.True(_fonts.Faces.Count >= 2, _fonts.ToString());
        Assert.True(_measurer.HasGlyph(0x1F600)); // 😀, from the Latin face
        Assert.False(_measurer.HasGlyph(0x10FFFD));
        // what no face has is drawn as the box, as wide as the box
        Assert.True(_measurer.HasGlyph(FontSet.MissingCharacter));
        Assert.Equal(_measurer.MeasureWidth("\u25A1", 40), _measurer.MeasureWidth("\U0010FFFD", 40));
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(13.5f)]
    public void ACharacterNoStartingFaceHasBringsInFontconfigsFaceForItAndIsDrawnAsWideAsMeasured(float size)
    {
        int before = _fonts.Faces.Count;
        string[] samples = { "\U0001F381 一等奖", "一等奖\U0001F381\U0001F381", "\U0010FFFD", "a\U0001F381b" };
        float[] measured = samples.Select(t => _measurer.MeasureWidth(t, size)).ToArray();
        Assert.Equal(before + 1, _fonts.Faces.Count);
        Assert.True(FontFile.HasGlyph(_fonts.Faces[^1].Data, 0x1F381), _fonts.ToString());
        Assert.NotEqual(_measurer.MeasureWidth("\u25A1", size), _measurer.MeasureWidth("\U0001F381", size));

        // the renderer takes the new face in behind the others before it draws
        using var system = new FontSystem();
        system.DefaultCharacter = FontSet.MissingCharacter;
        foreach (var face in _fonts.Faces) system.AddFont(face.Data);
        var font = system.GetFont(size);
        Assert.Equal(samples.Select(t => font.MeasureString(t).X), measured);
    }

    [Fact]
    public void LabelsMeasureWithRealMetricsHeadless()
    {
        using var host = new HeadlessHost(o => o.Text = _measurer);
        var o = host.Scene.Root.AddChild("label");
        // The 17 characters need about 680 units at size 40, so a width of 300 forces the label to
        // wrap.
        o.Rect.SizeDelta = new System.Numerics.Vector2(300, 100);
        var label = o.AddComponent(new Label { Text = "抽奖结果会逐行写在主屏幕的记录里面", FontSize = 40 });
        Assert.Equal(label.GetLines().Count * _measurer.LineHeight(40), label.PreferredHeight);
        Assert.True(label.GetLines().Count >= 2);
    }

    /// <summary>
    /// New pairs of characters (a percentage or a countdown that changes) are measured without allocating, and a pair's
    /// kerning stays right after thousands of other pairs went through the measurer's kerning table.
    /// </summary>
    [Fact]
    public void NewPairsAllocateNothingAndKerningStaysRightAfterManyOthers()
    {
        const string kerned = "AV Tow Wa. 一等奖";
        float first = _measurer.MeasureWidth(kerned, 40);
        string chars = "0123456789%秒后获得奖励AVTWoawy.," + string.Concat(Enumerable.Range(0x4E00, 120).Select(c => (char)c));
        // each character's glyph is looked up once, so only the pairs are new below
        foreach (char c in chars) _measurer.MeasureWidth(c.ToString(), 40);
        var pairs = (from a in chars from b in chars select string.Concat(a, b)).ToArray();
        _measurer.MeasureWidth(pairs[0], 40);
        // each measured window takes its own third of the pairs, so every window meets only new pairs
        float sum = 0;
        int third = pairs.Length / 3, window = 0, next = 0;
        var windows = SteadyFrames.Allocations(third,
            () => sum += _measurer.MeasureWidth(pairs[window * third + next++], 40),
            w => { if (w != window) (window, next) = (w, 0); });
        Assert.True(SteadyFrames.NoneAllocated(windows), "bytes per window: " + string.Join(" | ", windows.Select(w => w.Sum())));
        Assert.True(sum > 0);

        using var system = new FontSystem();
        system.DefaultCharacter = FontSet.MissingCharacter;
        foreach (var face in _fonts.Faces) system.AddFont(face.Data);
        Assert.Equal(system.GetFont(40).MeasureString(kerned).X, _measurer.MeasureWidth(kerned, 40));
        Assert.Equal(first, _measurer.MeasureWidth(kerned, 40));
        foreach (var pair in pairs.Where((_, i) => i % 97 == 0)) Assert.Equal(system.GetFont(40).MeasureString(pair).X, _measurer.MeasureWidth(pair, 40));
    }
}
