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
/// The first face is the Chinese font; the others fill in what it lacks. A character none of them has
/// may bring in one more face, found by the set's finder; the set only ever grows at its end.
/// </summary>
public sealed class FontSet
{
    /// <summary>Drawn where no face has a character: the white square, the usual sign of a missing glyph.</summary>
    public const char MissingCharacter = '\u25A1';

    /// <summary>The most faces a set takes.</summary>
    public const int MaxFaces = 254;

    private readonly object _gate = new();
    private readonly Func<int, FontFace?>? _findFaceFor;
    private FontFace[] _faces;

    /// <param name="faces">The faces, in the order they are asked for a character.</param>
    /// <param name="findFaceFor">Finds a face that has a character, or null when none does.</param>
    public FontSet(IReadOnlyList<FontFace> faces, Func<int, FontFace?>? findFaceFor = null)
    {
        if (faces.Count == 0) throw new ArgumentException("a font set needs a face", nameof(faces));
        _faces = faces.ToArray();
        _findFaceFor = findFaceFor;
    }

    /// <summary>The faces so far, those found later at the end. Safe to read from any thread.</summary>
    public IReadOnlyList<FontFace> Faces => Volatile.Read(ref _faces);

    public FontFace Primary => _faces[0];

    /// <summary>
    /// For a character none of the faces has: asks the finder for one that has it and adds it at the end.
    /// The new face's index, or -1 when there is none (or the set is full).
    /// </summary>
    public int AddFaceFor(int codepoint)
    {
        if (_findFaceFor == null) return -1;
        lock (_gate)
        {
            if (_faces.Length >= MaxFaces || _findFaceFor(codepoint) is not { } face) return -1;
            // a face already in the set lacks the character
            if (_faces.Any(f => f.SourcePath == face.SourcePath && f.Index == face.Index)) return -1;
            Volatile.Write(ref _faces, [.. _faces, face]);
            return _faces.Length - 1;
        }
    }

    public override string ToString() => string.Join(", ", Faces);
}
