/*
 * Checks how FontLocator puts together its chain of fonts: a Chinese face first, from the setting,
 * fontconfig or a known file, then a Latin one. Fontconfig is replaced by a function from pattern
 * to answer, where an answer is a path with an optional ":index" and null means no match. One test
 * calls the real FontConfig instead. The font files themselves are real, so the fonts that
 * SystemFonts names must be installed.
 */
using Kestrova.Desktop;
using Kestrova.Engine;

namespace Kestrova.Tests.Desktop;

public class FontLocatorTests
{
    private static readonly string Latin = SystemFonts.LatinFile();

    /// <summary>
    /// Patterns other than the Chinese and the Latin one get null, and the known files are what the
    /// locator can fall back on.
    /// </summary>
    private static FontLocator With(string? chinese, string? latin, params string[] known) =>
        new(pattern => pattern == FontLocator.ChinesePattern ? chinese : pattern == FontLocator.LatinPattern ? latin : null, known);

    [Fact]
    public void TheMatchedFaceOfACollectionComesFirstAndTheLatinFontSecond()
    {
        var set = With(SystemFonts.MicroHeiCollection + ":1", Latin + ":0").Locate(null);
        Assert.Equal(SystemFonts.MicroHeiCollection, set.Primary.SourcePath);
        Assert.Equal(1, set.Primary.Index);
        Assert.Equal(Latin, set.Faces[1].SourcePath);
        Assert.Equal(2, set.Faces.Count);
    }

    public static TheoryData<string?, bool> FacesForAGift() => new()
    {
        { SystemFonts.SymbolaFile + ":0", true },
        // fontconfig's best answer may lack the character, or be no font at all
        { Latin + ":0", false },
        { typeof(FontLocatorTests).Assembly.Location + ":0", false },
        { null, false },
    };

    [Theory]
    [MemberData(nameof(FacesForAGift))]
    public void ACharacterNoFaceHasTakesFontconfigsFaceOnlyWhenItHoldsTheCharacter(string? answer, bool added)
    {
        // Keeps the patterns in the order they were asked, so that the last question can be
        // checked below.
        var asked = new List<string>();
        var locator = new FontLocator(pattern =>
        {
            asked.Add(pattern);
            return pattern == FontLocator.ChinesePattern ? SystemFonts.MicroHeiCollection + ":0"
                : pattern == FontLocator.LatinPattern ? Latin + ":0"
                : pattern == FontLocator.CharacterPattern(0x1F381) ? answer : null;
        });
        var set = locator.Locate(null);
        // The chain holds the Chinese face at 0 and the Latin one at 1, so an added face gets
        // index 2; -1 means that none was added.
        Assert.Equal(added ? 2 : -1, set.AddFaceFor(0x1F381));
        Assert.Equal(added ? 3 : 2, set.Faces.Count);
        // The character is written in lowercase hex without a prefix: 0x1F381 becomes "1f381".
        Assert.Equal("sans-serif:charset=1f381:outline=True:color=False", asked[^1]);
    }

    [Fact]
    public void TheLatinFontIsNotChainedTwiceWhenItIsTheSameFace()
    {
        var set = With(SystemFonts.MicroHeiCollection + ":0", SystemFonts.MicroHeiCollection + ":0").Locate(null);
        // Path and index are both the same here, so the Latin answer adds nothing to the chain.
        Assert.Single(set.Faces);
    }

    [Fact]
    public void WithoutFontconfigAKnownFileIsUsed()
    {
        // The first known file does not exist and must be passed over without an error.
        var set = With(null, null, "/nonexistent/font.ttc", SystemFonts.MicroHeiCollection).Locate(null);
        Assert.Equal(SystemFonts.MicroHeiCollection, set.Primary.SourcePath);
        Assert.Single(set.Faces);
    }

    [Fact]
    public void WhatTheSearchPassedOverIsNoted()
    {
        // Fontconfig offers a Latin font for the Chinese pattern and nothing for the Latin one, so
        // the search has two things to note, yet it still ends with a usable font.
        var locator = With(Latin + ":0", null, SystemFonts.MicroHeiCollection);
        var set = locator.Locate(null);
        Assert.Equal(SystemFonts.MicroHeiCollection, set.Primary.SourcePath);
        Assert.Single(set.Faces);
        Assert.Contains(locator.Notes, n => n.Contains("has no Chinese characters"));
        Assert.Contains(locator.Notes, n => n.Contains("no Latin font"));
    }

    [Fact]
    public void NoChineseFontNamesThePackageToInstall()
    {
        // fontconfig answers with its best match even when it has no Chinese
        var e = Assert.Throws<FontNotFoundException>(() => With(Latin + ":0", Latin + ":0", "/nonexistent/font.ttc").Locate(null));
        Assert.Contains("apt-get install fonts-wqy-microhei", e.Message);
    }

    [Fact]
    public void APathSettingWinsAndMayNameAFace()
    {
        // Fontconfig's Chinese answer would not do here, so the primary face can only come from
        // the setting. The Latin face is still chained behind it.
        var set = With(Latin + ":0", Latin + ":0").Locate(SystemFonts.MicroHeiCollection + ":1");
        Assert.Equal((SystemFonts.MicroHeiCollection, 1), (set.Primary.SourcePath, set.Primary.Index));
        Assert.Equal(Latin, set.Faces[1].SourcePath);
    }

    [Theory]
    [InlineData("/nonexistent/chinese.ttf", "cannot be read")]
    [InlineData("LATIN", "no Chinese characters")]
    [InlineData(SystemFonts.MicroHeiCollection + ":5", "cannot be read")]
    public void ABadPathSettingIsAClearError(string setting, string expected)
    {
        // Attributes take only constants, so "LATIN" is exchanged here for the path found at run
        // time. Fontconfig has a good Chinese answer in each row, which shows that a bad setting
        // is reported and not quietly replaced by it.
        var e = Assert.Throws<FontNotFoundException>(() => With(SystemFonts.MicroHeiCollection, Latin).Locate(setting.Replace("LATIN", Latin)));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void FontconfigIsAskedWithoutAShell()
    {
        string marker = Path.Combine(Path.GetTempPath(), $"kestrova-shell-{Guid.NewGuid():N}");
        // Run through a shell, either the "$(...)" or the part behind ";" would create the marker
        // file.
        FontConfig.Match($"sans-serif:lang=zh-cn$(touch {marker});touch {marker}");
        Assert.False(File.Exists(marker));
        string? chinese = FontConfig.Match(FontLocator.ChinesePattern);
        Assert.NotNull(chinese);
        // The answer is trimmed and its face index split off, since what remains must be the path
        // of an existing file.
        Assert.True(File.Exists(FontLocator.SplitSetting(chinese!.Trim()).Path), chinese);
    }

    [Fact]
    public void AFolderOrAnUnreadableFileAsTheFontSettingIsNamedForWhatItIs()
    {
        // With no answers and no known files, the error can only be about the setting.
        var locator = With(null, null);
        var folder = Assert.Throws<FontNotFoundException>(() => locator.Locate(Path.GetTempPath()));
        Assert.Contains("is a folder, not a font file", folder.Message);
        string junk = Path.Combine(Path.GetTempPath(), "kestrova-junk-" + Guid.NewGuid().ToString("N") + ".ttf");
        // The file can be opened, but its 10 bytes are less than the 12-byte header of a font, and
        // that too is reported as "cannot be read".
        File.WriteAllText(junk, "not a font");
        try
        {
            var unreadable = Assert.Throws<FontNotFoundException>(() => locator.Locate(junk));
            Assert.Contains("cannot be read", unreadable.Message);
            Assert.DoesNotContain("..", unreadable.Message);
        }
        finally
        {
            File.Delete(junk);
        }
    }
}
