/*
 * Checks the cache that keeps fontconfig's answers in a file from one start to the next. Each call
 * of Cache builds a new cache on the same file, which plays the part of a new start. The delegate
 * given to it notes each pattern in _asked, so that list shows which answers came from fontconfig
 * and which from the file. An answer counts only while the font file it names is unchanged.
 */
using Kestrova.Desktop;

namespace Kestrova.Tests.Desktop;

public sealed class FontMatchCacheTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("kestrova-fontcache-").FullName;
    private readonly List<string> _asked = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Lies in a subfolder that the set-up does not create, so the cache has to make it before its
    /// first write.
    /// </summary>
    private string CacheFile => Path.Combine(_dir, "cache", "fontmatch.txt");

    private FontMatchCache Cache(Func<string, string?> answer) => new(CacheFile, p =>
    {
        _asked.Add(p);
        return answer(p);
    });

    /// <summary>
    /// Writes a real file, because the cache compares a remembered answer with the font on disk.
    /// </summary>
    private string Font(string name, string content = "font")
    {
        string path = Path.Combine(_dir, name);
        File.WriteAllText(path, content);
        return path;
    }

    [Fact]
    public void AnAnswerIsRememberedAcrossStartsWhileItsFileIsUnchanged()
    {
        string font = Font("a.ttc");
        Assert.Equal(font + ":1", Cache(_ => font + ":1\n").Match("zh"));
        // Throws if it is asked, so the answer can only come from the file. The line break after
        // the first answer must be gone by then.
        var next = Cache(_ => throw new InvalidOperationException("fontconfig asked again"));
        Assert.Equal(font + ":1", next.Match("zh"));
        Assert.Equal(font + ":1", next.Match("zh"));
        Assert.Equal(new[] { "zh" }, _asked);
        Assert.Empty(next.Problems);
    }

    [Fact]
    public void AChangedOrRemovedFileIsAskedAgain()
    {
        string font = Font("a.ttf");
        Cache(_ => font + ":0").Match("en");
        // The length grows from 4 to 20 bytes; further down only the time changes, and then the
        // file is gone. With the first question that makes four.
        File.WriteAllText(font, "another font, longer");
        Assert.Equal(font + ":0", Cache(_ => font + ":0").Match("en"));
        File.SetLastWriteTimeUtc(font, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(font + ":0", Cache(_ => font + ":0").Match("en"));
        File.Delete(font);
        string other = Font("b.ttf");
        Assert.Equal(other + ":0", Cache(_ => other + ":0").Match("en"));
        Assert.Equal(4, _asked.Count);
    }

    [Fact]
    public void NoMatchIsNotRememberedAndEachPatternHasItsOwnAnswer()
    {
        string zh = Font("zh.ttc"), en = Font("en.ttf");
        var cache = Cache(p => p == "zh" ? zh + ":0" : p == "en" ? en + ":0" : null);
        Assert.Null(cache.Match("none"));
        Assert.Equal(zh + ":0", cache.Match("zh"));
        Assert.Equal(en + ":0", cache.Match("en"));
        Assert.Null(Cache(_ => null).Match("none"));
        // "none" appears twice: a missing match is asked for again at the next start, while a font
        // may have been installed since.
        Assert.Equal(new[] { "none", "zh", "en", "none" }, _asked);
    }

    [Fact]
    public void AGarbledCacheIsAskedAnewAndWrittenAgain()
    {
        string font = Font("a.ttc");
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        // One line has a bad number, one has no fields and one has only empty fields. The first
        // bears the very pattern asked for, so it must be skipped and not trusted.
        File.WriteAllText(CacheFile, "zh\tnot a number\nhalf a line\n\t\t\t\n");
        Assert.Equal(font + ":0", Cache(_ => font + ":0").Match("zh"));
        // This delegate has no answer to give, so the font must come from the file that the line
        // before wrote anew.
        Assert.Equal(font + ":0", Cache(_ => null).Match("zh"));
        Assert.Single(_asked);
    }

    [Fact]
    public void ACacheThatCannotBeWrittenIsReportedAndTheAnswerStillGiven()
    {
        string font = Font("a.ttc");
        // a folder where the cache's folder should be
        File.WriteAllText(Path.Combine(_dir, "cache"), "a file");
        var cache = Cache(_ => font + ":0");
        Assert.Equal(font + ":0", cache.Match("zh"));
        // The failed write is reported through Problems and not thrown, because the app can do
        // without the cache.
        Assert.Contains(cache.Problems, p => p.Contains("not written"));
    }
}
