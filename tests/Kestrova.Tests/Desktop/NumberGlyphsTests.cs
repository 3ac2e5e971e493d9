/*
 * Checks that NumberGlyphs.Prime fills a font size's caches ahead of time, so changing numbers are
 * laid out without allocating and measure the same. Three font systems are built over the same
 * faces: an unprimed one proves that new numbers do allocate, a primed one is watched window by
 * window, and a reference one gives the expected sizes. Order matters, because measuring a text
 * fills caches: priming comes first, then the screen's first frame, then the numbers.
 */
using FontStashSharp;
using Kestrova.Desktop;
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Desktop;

public sealed class NumberGlyphsTests
{
    private static readonly FontSet Fonts = SystemFonts.Located();

    /// <summary>
    /// Each call starts with empty caches. The faces go in by the set's order, and the missing
    /// character is set as the one drawn for what no face has.
    /// </summary>
    private static FontSystem System()
    {
        var system = new FontSystem();
        system.DefaultCharacter = FontSet.MissingCharacter;
        foreach (var face in Fonts.Faces) system.AddFont(face.Data);
        return system;
    }

    /// <summary>What the loading bar and the advert countdown show, one text after another.</summary>
    private static readonly string[] ChangingNumbers = Enumerable.Range(0, 101).Select(v => $"{v}%")
        .Concat(Enumerable.Range(0, 6).Reverse().Select(s => $"{s} 秒后获得奖励"))
        .Concat(new[] { "12:05", "3/10", "-1.5", "+2,000" }).ToArray();

    /// <summary>
    /// The counter covers the calling thread alone, so tests running on other threads do not
    /// disturb the difference.
    /// </summary>
    private static long BytesLayingOut(DynamicSpriteFont font)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in ChangingNumbers) font.MeasureString(text);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>A screen's first frame: its words, and a number beside them.</summary>
    private static DynamicSpriteFont Shown(FontSystem system, float size)
    {
        var font = system.GetFont(size);
        font.MeasureString("0%");
        font.MeasureString("5 秒后获得奖励");
        return font;
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(13.5f)]
    public void NumbersChangingInAPrimedSizeFillNoCacheAndMeasureAsBefore(float size)
    {
        using var plain = System();
        Assert.True(BytesLayingOut(Shown(plain, size)) > 0, "unprimed, new numbers fill the font's caches");

        using var primed = System();
        // Prime and Shown each ask for the font by size, so the priming has to hold for later
        // GetFont calls of that size on this system.
        NumberGlyphs.Prime(primed.GetFont(size), device: null);
        var font = Shown(primed, size);
        // each measured window takes its own third of the numbers, so every window meets only new ones
        int third = ChangingNumbers.Length / 3, window = 0, next = 0;
        // There are 101 + 6 + 4 = 111 texts, so a third is 37: window 0 starts at "0%", window 1
        // at "37%" and window 2 at "74%". The callback resets next only when the window number
        // changes.
        var windows = SteadyFrames.Allocations(third,
            () => font.MeasureString(ChangingNumbers[window * third + next++]),
            w => { if (w != window) (window, next) = (w, 0); });
        Assert.True(SteadyFrames.NoneAllocated(windows), SteadyFrames.Describe(windows));

        using var reference = System();
        // This runs after the allocation check, and compares height as well as width with a system
        // that was never primed.
        foreach (var text in ChangingNumbers) Assert.Equal(reference.GetFont(size).MeasureString(text), font.MeasureString(text));
    }
}
