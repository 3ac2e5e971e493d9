/*
 * Checks the commands a two-line label leaves in the scene's draw list: text, pixel area, scale
 * and weight. The constructor puts the label in a box of 600 by 300 canvas units, which it fills,
 * and starts the host. A test changes a property and then calls Lines, which steps the host before
 * it reads the list.
 */
using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.Tests.Engine;

/// <summary>Where a label draws its lines, in pixels, on a window half the canvas's size.</summary>
public sealed class LabelDrawingTests : IDisposable
{
    private readonly HeadlessHost host = HalfSizeWindow.Host();

    private readonly SceneObject box;
    private readonly Label label;

    public LabelDrawingTests()
    {
        box = host.Scene.Root.AddChild("box");
        box.Rect.SizeDelta = new Vector2(600, 300);
        box.AddComponent(new Image());
        var text = box.AddChild("text");
        text.Rect.Stretch();
        // 40 units a character and 50 a line on the canvas: 20 and 25 pixels
        label = text.AddComponent(new Label { Text = "一二三\n四", FontSize = 40 });
        host.Started();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The step has the scene drawn with the label's current settings. Filtering by source drops
    /// the commands of other objects.
    /// </summary>
    private List<TextCommand> Lines()
    {
        host.Step();
        return host.Scene.DrawList.Texts.Where(t => t.Source == label.SceneObject).ToList();
    }

    /// <summary>
    /// The box is 300 by 150 pixels and the lines are 60 and 20 wide. Centred they start at (300 -
    /// 60) / 2 = 120 and (300 - 20) / 2 = 140, and at the right at 240 and 280. Both lines together
    /// are 50 high, so the block starts at 0, 50 or 100.
    /// </summary>
    [Theory]
    [InlineData(TextAlign.UpperLeft, 0f, 0f, 0f)]
    [InlineData(TextAlign.UpperCenter, 120f, 140f, 0f)]
    [InlineData(TextAlign.UpperRight, 240f, 280f, 0f)]
    [InlineData(TextAlign.MiddleLeft, 0f, 0f, 50f)]
    [InlineData(TextAlign.MiddleCenter, 120f, 140f, 50f)]
    [InlineData(TextAlign.MiddleRight, 240f, 280f, 50f)]
    [InlineData(TextAlign.LowerLeft, 0f, 0f, 100f)]
    [InlineData(TextAlign.LowerCenter, 120f, 140f, 100f)]
    [InlineData(TextAlign.LowerRight, 240f, 280f, 100f)]
    public void LinesAreDrawnOneUnderTheOtherPlacedByTheAlignment(TextAlign align, float firstX, float secondX, float top)
    {
        label.Alignment = align;
        var area = host.Scene.DrawList.Commands.OfType<FillRectCommand>().Single(c => c.Source == box).Area;
        // On a canvas of 1080 by 1920 the window is 540 by 960, and the centred box starts at (540
        // - 300) / 2 = 120 and (960 - 150) / 2 = 405.
        Assert.Equal(new PixelRect(120, 405, 300, 150), area);
        var lines = Lines();
        Assert.Equal(new[] { "一二三", "四" }, lines.Select(l => l.Text));
        Assert.Equal(new PixelRect(area.Left + firstX, area.Top + top, 60, 25), lines[0].Area);
        Assert.Equal(new PixelRect(area.Left + secondX, area.Top + top + 25, 20, 25), lines[1].Area);
        Assert.All(lines, l => Assert.Equal(0.5f, l.Scale));
    }

    [Fact]
    public void ABoldLabelIsDrawnBoldAndANormalOneIsNot()
    {
        Assert.All(Lines(), l => Assert.False(l.Bold));
        label.FontStyle = FontStyle.Bold;
        Assert.All(Lines(), l => Assert.True(l.Bold));
    }
}
