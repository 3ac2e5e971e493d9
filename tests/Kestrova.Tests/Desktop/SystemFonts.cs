using Kestrova.Desktop;
using Kestrova.Engine;

namespace Kestrova.Tests.Desktop;

/// <summary>The fonts the app runs with here, which ./test installs (fonts-wqy-microhei, fonts-symbola and fontconfig's DejaVu).</summary>
internal static class SystemFonts
{
    public const string MicroHeiCollection = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    /// <summary>An outline font of symbols and emoji, which the Chinese and Latin fonts lack.</summary>
    public const string SymbolaFile = "/usr/share/fonts/truetype/ancient-scripts/Symbola_hint.ttf";

    public static byte[] ReadCollection()
    {
        if (!File.Exists(MicroHeiCollection))
            throw new InvalidOperationException($"{MicroHeiCollection} is missing: sudo apt-get install {FontLocator.ChineseFontPackage}");
        return File.ReadAllBytes(MicroHeiCollection);
    }

    /// <summary>The app's font set, found as the app finds it.</summary>
    public static FontSet Located() => FontLocator.ForSystem().Locate(null);

    /// <summary>A Latin-only font file (fontconfig's best match for English).</summary>
    public static string LatinFile()
    {
        string match = FontConfig.Match(FontLocator.LatinPattern) ?? throw new InvalidOperationException("fc-match found no Latin font");
        return match[..match.LastIndexOf(':')];
    }
}
