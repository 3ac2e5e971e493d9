namespace Kestrova.Engine;

/// <summary>One face of a font file, as a standalone single-font file.</summary>
/// <param name="SourcePath">The file it came from.</param>
/// <param name="Index">The face's index in that file (0 unless it is a collection).</param>
/// <param name="Data">The face's bytes, readable by a rasterizer that opens single fonts only.</param>
public sealed record FontFace(string SourcePath, int Index, byte[] Data)
{
    public override string ToString() => $"{SourcePath}:{Index}";
}

/// <summary>
/// The fonts text is drawn and measured with: each character comes from the first face that has it.
/// The first face is the Chinese font; the others fill in what it lacks.
/// </summary>
public sealed class FontSet
{
    /// <summary>Drawn where no face has a character: the space, so nothing shows.</summary>
    public const char MissingCharacter = ' ';

    public FontSet(IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0) throw new ArgumentException("a font set needs a face", nameof(faces));
        Faces = faces;
    }

    public IReadOnlyList<FontFace> Faces { get; }

    public FontFace Primary => Faces[0];

    public override string ToString() => string.Join(", ", Faces);
}
