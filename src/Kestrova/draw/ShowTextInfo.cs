namespace Kestrova.Draw;

/// <summary>One line of the result log.</summary>
public struct ShowTextInfo
{
    public string showtext;

    /// <summary>Display style; the draw appends style 0.</summary>
    public int style;
}
