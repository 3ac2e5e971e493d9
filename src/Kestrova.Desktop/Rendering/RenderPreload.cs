using Kestrova.Engine;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Kestrova.Desktop;

/// <summary>A picture decoded to RGBA bytes, premultiplied unless it has no transparency at all.</summary>
internal sealed record DecodedImage(int Width, int Height, byte[] Pixels, bool Opaque)
{
    /// <summary>Reads and decodes a picture file; throws what reading or decoding it threw.</summary>
    public static DecodedImage Read(string file)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        bool opaque = TextureCache.AllOpaque(image.Data);
        if (!opaque) DefaultColorProcessors.PremultiplyAlpha(image.Data);
        return new DecodedImage(image.Width, image.Height, image.Data, opaque);
    }

    /// <summary>What <see cref="Read"/> throws for a file that cannot be read or is no picture.</summary>
    public static bool IsReadFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException;
}

/// <summary>
/// What the first frame needs that does not need the window: the text renderer's fonts, and the pictures the
/// scene shows, decoded. It is started on a worker thread before the window opens, so the two overlap.
/// </summary>
internal sealed class RenderPreload
{
    private readonly Task<Dictionary<string, Task<DecodedImage?>>> _images;

    private RenderPreload(Task<Scene> scene, Task<TextRenderer> text, Task<Dictionary<string, Task<DecodedImage?>>> images)
    {
        Scene = scene;
        Text = text;
        _images = images;
    }

    /// <summary>The scene, built on a worker thread; the window must not touch it before this completes.</summary>
    public Task<Scene> Scene { get; }

    /// <summary>The text renderer, with the glyphs of the scene's first texts already rasterised.</summary>
    public Task<TextRenderer> Text { get; }

    /// <summary>
    /// Starts the work: the scene's build and a look at what it first shows (its texts and pictures), the fonts once
    /// they are found; then the pictures are decoded and the texts' glyphs rasterised.
    /// </summary>
    public static RenderPreload Start(Func<Scene> build, Task<FontSet> fonts)
    {
        var built = Task.Run(() =>
        {
            var scene = build();
            // the first frame's starts and layout run here too, before the window shows
            scene.RunFrame(Kestrova.Engine.Scene.FrameSeconds);
            var first = DrawListBuilder.Build(scene);
            var runs = first.Texts.Select(t => (t.Text, t.FontSize)).Distinct().ToList();
            var pictures = ShownPictures(scene.Root).Distinct(StringComparer.Ordinal).ToList();
            return (scene, runs, pictures);
        });
        var renderer = fonts.ContinueWith(f => new TextRenderer(f.GetAwaiter().GetResult()), TaskScheduler.Default);
        var text = Task.WhenAll(built, renderer).ContinueWith(_ =>
        {
            var r = renderer.GetAwaiter().GetResult();
            r.Prepare(built.GetAwaiter().GetResult().runs);
            return r;
        }, TaskScheduler.Default);
        var images = built.ContinueWith(b =>
        {
            var decoding = new Dictionary<string, Task<DecodedImage?>>(StringComparer.Ordinal);
            if (b.IsCompletedSuccessfully)
                foreach (var file in b.Result.pictures)
                    decoding[file] = Task.Run(() => Decode(file));
            return decoding;
        }, TaskScheduler.Default);
        return new RenderPreload(built.ContinueWith(b => b.GetAwaiter().GetResult().scene, TaskScheduler.Default), text, images);
    }

    /// <summary>Waits until the workers are done with the scene, whether they succeeded or not; throws nothing.</summary>
    public void Settle() => Task.WhenAny(Task.WhenAll(Scene, Text, _images)).Wait();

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
            return DecodedImage.Read(file);
        }
        catch (Exception e) when (DecodedImage.IsReadFailure(e))
        {
            return null;
        }
    }
}
