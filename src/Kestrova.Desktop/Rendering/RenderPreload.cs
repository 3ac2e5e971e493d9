using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Kestrova.Desktop;

/// <summary>A picture decoded to RGBA bytes, premultiplied unless it has no transparency at all.</summary>
internal sealed record DecodedImage(int Width, int Height, byte[] Pixels, bool Opaque);

/// <summary>
/// What the first frame needs that does not need the window: the text renderer's fonts, and the pictures the
/// scene shows, decoded. It is started on a worker thread before the window opens, so the two overlap.
/// </summary>
internal sealed class RenderPreload
{
    private readonly Task<Dictionary<string, Task<DecodedImage?>>> _images;

    private RenderPreload(Task<TextRenderer> text, Task<Dictionary<string, Task<DecodedImage?>>> images)
    {
        Text = text;
        _images = images;
    }

    public Task<TextRenderer> Text { get; }

    /// <summary>Starts the work: the fonts at once, and the picture of every shown image once the scene is built.</summary>
    public static RenderPreload Start(Task<Scene> scene, FontSet fonts) =>
        new(Task.Run(() => new TextRenderer(fonts)), scene.ContinueWith(built =>
        {
            var images = new Dictionary<string, Task<DecodedImage?>>(StringComparer.Ordinal);
            if (built.IsCompletedSuccessfully)
                foreach (var file in ShownPictures(built.Result.Root).Distinct(StringComparer.Ordinal))
                    images[file] = Task.Run(() => Decode(file));
            return images;
        }, TaskScheduler.Default));

    /// <summary>The decoded picture of a file, when it was started here; null when it was not or could not be read.</summary>
    public DecodedImage? Take(string file)
    {
        var images = _images.GetAwaiter().GetResult();
        if (!images.Remove(file, out var task)) return null;
        return task.GetAwaiter().GetResult();
    }

    private static IEnumerable<string> ShownPictures(SceneObject o)
    {
        if (!o.ActiveSelf) yield break;
        if (o.GetComponent<Image>() is { Sprite: { } sprite }) yield return sprite.FilePath;
        foreach (var child in o.Children)
            foreach (var file in ShownPictures(child))
                yield return file;
    }

    /// <summary>The file's pixels, or null: the texture cache then loads it itself and logs what went wrong.</summary>
    private static DecodedImage? Decode(string file)
    {
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            bool opaque = TextureCache.AllOpaque(image.Data);
            if (!opaque) DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return new DecodedImage(image.Width, image.Height, image.Data, opaque);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
