namespace Kestrova.Engine;

/// <summary>
/// Where a drawing component puts its steps while the frame's drawing is built: the buffer, the canvas scale
/// (pixels per canvas unit) and the clip in force.
/// </summary>
public sealed class DrawTarget
{
    private DrawBuffer _buffer = null!;

    public float Scale { get; private set; }

    public PixelRect Clip { get; internal set; }

    internal void Begin(DrawBuffer buffer, float scale, PixelRect clip)
    {
        _buffer = buffer;
        Scale = scale;
        Clip = clip;
    }

    internal void End() => _buffer = null!;

    public void Add(in DrawItem item) => _buffer.Add(item);
}
