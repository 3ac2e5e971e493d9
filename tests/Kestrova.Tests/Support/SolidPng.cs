using Kestrova.Imaging;

namespace Kestrova.Tests.Support;

/// <summary>Writes a small PNG of one colour, for tests that need an image on disk.</summary>
public static class SolidPng
{
    public static void Write(string path, int width, int height, byte r, byte g, byte b, byte a)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = a;
        }
        PngWriter.WriteRgba(path, width, height, rgba);
    }
}
