namespace Kestrova.Engine;

/// <summary>A frame's drawing as an ordered list of commands: later ones are drawn in front.</summary>
public sealed class DrawList
{
    public static readonly DrawList Empty = new(Array.Empty<DrawCommand>(), new PixelRect(0, 0, 0, 0));

    public DrawList(IReadOnlyList<DrawCommand> commands, PixelRect screen)
    {
        Commands = commands;
        Screen = screen;
    }

    public IReadOnlyList<DrawCommand> Commands { get; }

    /// <summary>The whole window.</summary>
    public PixelRect Screen { get; }

    public IEnumerable<TextCommand> Texts => Commands.OfType<TextCommand>();

    /// <summary>The text lines that show, in drawing order.</summary>
    public IEnumerable<TextCommand> VisibleTexts => Texts.Where(t => t.IsVisible);

    /// <summary>The commands made for an object and everything under it.</summary>
    public IEnumerable<DrawCommand> Under(SceneObject o) => Commands.Where(c => c.Source.IsUnder(o));

    /// <summary>The same drawing as another frame's: command for command.</summary>
    public bool SameAs(DrawList other) => Screen == other.Screen && Commands.SequenceEqual(other.Commands);
}
