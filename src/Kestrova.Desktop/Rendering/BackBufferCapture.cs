/*
 * Copies the back buffer through an array into a temporary texture, since SaveAsPng encodes a
 * texture.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Kestrova.Desktop;

/// <summary>Saves what was drawn this frame as a PNG file.</summary>
internal static class BackBufferCapture
{
    public static void SavePng(GraphicsDevice device, string path)
    {
        int w = device.PresentationParameters.BackBufferWidth, h = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[w * h];
        device.GetBackBufferData(pixels);
        using var texture = new Texture2D(device, w, h);
        texture.SetData(pixels);
        // Made absolute first, so a bare file name yields the current directory; a root path
        // yields null.
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        // Replaces an existing file at this path.
        using var file = File.Create(path);
        texture.SaveAsPng(file, w, h);
    }
}
