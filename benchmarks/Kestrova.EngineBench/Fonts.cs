using Kestrova.Engine;

namespace Kestrova.EngineBench;

/// <summary>The app's fonts, read as the desktop reads them: fontconfig's Chinese match, else the usual file.</summary>
internal static class Fonts
{
    public const string MicroHei = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    public static FontSet Load()
    {
        if (!File.Exists(MicroHei)) throw new InvalidOperationException($"{MicroHei} is missing: sudo apt-get install fonts-wqy-microhei");
        return new FontSet(new[] { new FontFace(MicroHei, 0, FontFile.ExtractFace(File.ReadAllBytes(MicroHei), 0)) });
    }
}
