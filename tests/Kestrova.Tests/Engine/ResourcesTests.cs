/*
 * Loads pictures and sounds through FileResources from a small asset folder that the constructor
 * builds anew for each test. It holds a real picture, a text file named as a picture, and a copied
 * sound. Load returns null for whatever it cannot give, so callers need no exception handling.
 */
using Kestrova.Engine;
using Kestrova.Tests.Support;

namespace Kestrova.Tests.Engine;

public sealed class ResourcesTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kestrova-res-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLog log = new();
    private readonly FileResources resources;

    public ResourcesTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "bg"));
        // The unequal sides, 6 by 4, would reveal a swapped width and height.
        SolidPng.Write(Path.Combine(root, "bg", "bg001.png"), 6, 4, 10, 20, 30, 255);
        File.WriteAllText(Path.Combine(root, "bg", "bg002.png"), "not a picture");
        // The sound comes from the assets folder next to the test program, so it has to be there
        // before the tests run.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "sound", "Button.wav"), Path.Combine(root, "click.wav"));
        resources = new FileResources(root, log);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void PicturesAndSoundsLoadByPathWithoutExtension()
    {
        var sprite = resources.Load<Sprite>("bg/bg001");
        Assert.NotNull(sprite);
        Assert.Equal((6, 4), (sprite!.Width, sprite.Height));
        var clip = resources.Load<AudioClip>("click");
        Assert.NotNull(clip);
        Assert.InRange(clip!.Length, 0.01f, 1f);
    }

    [Fact]
    public void AnImageSizesItsRectToItsSprite()
    {
        // The host gets its own resources over the same folder, through AssetsPath.
        using var host = new HeadlessHost(o => o.AssetsPath = root);
        var image = host.Scene.Root.AddChild("bg").AddComponent(new Image { Sprite = host.Services.Resources.Load<Sprite>("bg/bg001") });
        image.SetNativeSize();
        Assert.Equal((6f, 4f), (image.Rect.Width, image.Rect.Height));
    }

    /// <summary>
    /// The path has to stay below the root, so one that climbs out with .. or starts at / gives
    /// null. "click" does exist, but as a sound, not a sprite.
    /// </summary>
    [Theory]
    [InlineData("bg/bg009")]
    [InlineData("click")]
    [InlineData("../bg/bg001")]
    [InlineData("/etc/hostname")]
    [InlineData("")]
    public void MissingOrOutsideOrOtherTypeGivesNothing(string path)
    {
        Assert.Null(resources.Load<Sprite>(path));
    }

    [Fact]
    public void ABrokenFileGivesNothingAndIsLogged()
    {
        Assert.Null(resources.Load<Sprite>("bg/bg002"));
        Assert.Null(resources.Load<AudioClip>("bg/bg001"));
        // A file that is there but cannot be decoded leaves an error naming its path, which sets
        // it apart from a missing one.
        Assert.Contains(log.Errors, e => e.Contains("bg/bg002", StringComparison.Ordinal));
    }
}
