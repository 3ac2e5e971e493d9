/*
 * Checks two platform services: turning a locale string into a language, and opening only absolute
 * http or https addresses.
 */
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

public class PlatformTests
{
    [Theory]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.UTF-8", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-MO", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void LocalesMapToLanguages(string? locale, SystemLanguage expected)
    {
        Assert.Equal(expected, LocaleLanguage.FromLocale(locale));
    }

    [Theory]
    [InlineData("https://example.org/join?g=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteWebAddressesAreOpened(string url, bool opened)
    {
        var platform = new HeadlessPlatform();
        var opening = platform.OpenUrl(url);
        // The result is ready at once, even for a refused address, so no frame has to pass before
        // Failed is read. A refused address must also be absent from OpenedUrls.
        Assert.True(opening.IsDone);
        Assert.Equal(!opened, opening.Failed);
        Assert.Equal(opened, platform.OpenedUrls.Contains(url));
    }
}
