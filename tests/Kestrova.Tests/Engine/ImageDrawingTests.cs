using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

/// <summary>What an image draws, in pixels, on a window half the canvas's size.</summary>
public sealed class ImageDrawingTests : IDisposable
{
    private readonly HeadlessHost host = HalfSizeWindow.Host();

    private readonly SceneObject box;
    private readonly Image image;

    public ImageDrawingTests()
    {
        box = host.Scene.Root.AddChild("box");
        // 300 x 100 pixels
        box.Rect.SizeDelta = new Vector2(600, 200);
        image = box.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f) });
        host.Started();
    }

    public void Dispose() => host.Dispose();

    private List<DrawCommand> Drawn()
    {
        host.Step();
        return host.Scene.DrawList.Under(box).ToList();
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, 15f)]
    // rounder than the short side allows: a half circle at each end
    [InlineData(150f, 50f)]
    // under half a pixel is drawn square
    [InlineData(0.9f, 0f)]
    [InlineData(1.2f, 0.6f)]
    public void APlainImageIsOneFillRoundedByItsRadiusInPixels(float radius, float pixels)
    {
        image.CornerRadius = radius;
        var fill = Assert.IsType<FillRectCommand>(Assert.Single(Drawn()));
        Assert.Equal(new PixelRect(120, 430, 300, 100), fill.Area);
        Assert.Equal(pixels, fill.CornerRadius, 4);
        Assert.Equal(image.Color, fill.Color);
    }

    [Fact]
    public void AnImageWithASpriteDrawsTheSpriteAlone()
    {
        var sprite = new Sprite("bg", "bg.png", 64, 64);
        image.Sprite = sprite;
        image.CornerRadius = 20;
        var drawn = Assert.IsType<ImageCommand>(Assert.Single(Drawn()));
        Assert.Same(sprite, drawn.Sprite);
        Assert.Equal(new PixelRect(120, 430, 300, 100), drawn.Area);
        Assert.Equal(image.Color, drawn.Tint);
    }

    [Fact]
    public void NativeSizeFollowsTheSpriteAndAMissingSpriteLeavesTheSizeAsItWas()
    {
        // a background picture that could not be loaded
        image.SetNativeSize();
        Assert.Equal(new Vector2(600, 200), box.Rect.SizeDelta);
        image.Sprite = new Sprite("bg", "bg.png", 1080, 2340);
        image.SetNativeSize();
        Assert.Equal(new Vector2(1080, 2340), box.Rect.SizeDelta);
    }
}
