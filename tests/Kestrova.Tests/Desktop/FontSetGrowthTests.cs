/*
 * Drives a FontSet through the finder delegate given to its constructor, so each test decides
 * which face is offered for a character. AddFaceFor answers the new face's index in Faces, or -1
 * when nothing was added. The last test reaches the finder through TrueTypeTextMeasurer instead
 * and records which characters it is asked for.
 */
using Kestrova.Engine;

namespace Kestrova.Tests.Desktop;

/// <summary>How a font set grows for characters its faces lack: once per character, never by a face it has, never past its size.</summary>
public sealed class FontSetGrowthTests
{
    /// <summary>
    /// Every face here carries these same bytes, so only path and index tell one from another.
    /// </summary>
    private static readonly byte[] Sans = File.ReadAllBytes(CraftedFonts.Sans);

    [Fact]
    public void TheSetTakesNoFaceItHasAlreadyButTakesAnotherFaceOfTheSameFile()
    {
        FontFace? answer = null;
        // The lambda reads answer when it is called, so each reassignment below changes what the
        // finder offers next.
        var set = new FontSet([new FontFace("a.ttc", 0, Sans), new FontFace("b.ttf", 0, Sans)], _ => answer);
        answer = new FontFace("a.ttc", 0, Sans);
        Assert.Equal(-1, set.AddFaceFor(0x1F381));
        answer = new FontFace("b.ttf", 0, Sans);
        Assert.Equal(-1, set.AddFaceFor(0x1F381));
        Assert.Equal(2, set.Faces.Count);
        answer = new FontFace("a.ttc", 1, Sans);
        Assert.Equal(2, set.AddFaceFor(0x1F381));
        Assert.Equal([("a.ttc", 0), ("b.ttf", 0), ("a.ttc", 1)], set.Faces.Select(f => (f.SourcePath, f.Index)));
    }

    [Fact]
    public void TheSetStopsGrowingAtItsMostFaces()
    {
        int found = 0;
        var set = new FontSet([new FontFace("first.ttf", 0, Sans)], _ => new FontFace($"face{++found}.ttf", 0, Sans));
        // The set starts with one face, so the first addition lands at index 1 and the last at
        // MaxFaces - 1. Each turn asks for a new character and gets a new path, so neither repeat
        // rule can stop the growth early.
        for (int i = 1; i < FontSet.MaxFaces; i++) Assert.Equal(i, set.AddFaceFor(0x10000 + i));
        Assert.Equal(-1, set.AddFaceFor(0x1F381));
        Assert.Equal(FontSet.MaxFaces, set.Faces.Count);
    }

    [Fact]
    public void AMissingCharacterAsksTheFinderOnceAndAControlCharacterNever()
    {
        var asked = new List<int>();
        var set = new FontSet([new FontFace(CraftedFonts.Sans, 0, Sans)], c => { asked.Add(c); return null; });
        using var m = new TrueTypeTextMeasurer(set);
        float box = m.MeasureWidth("\u25A1", 40);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(box, m.MeasureWidth("\U0010FFFD", 40));
            m.MeasureWidth("a\tb\u0001c\u001Fd\u007F", 40);
        }
        // Three rounds leave one entry: the null answer is remembered. U+25A1 is absent too, since
        // Sans itself has the box.
        Assert.Equal([0x10FFFD], asked);
    }
}
