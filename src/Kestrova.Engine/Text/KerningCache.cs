namespace Kestrova.Engine;

/// <summary>
/// The kerning of glyph pairs last looked up, in a fixed table: a pair takes the slot its hash picks, and a pair
/// that lands on a taken slot replaces the one there. It never allocates after it is made, however many new pairs
/// are measured, and each slot is one 64-bit word, read and written whole, so several threads may share it.
/// </summary>
internal sealed class KerningCache
{
    private const int SlotBits = 12;
    private const long Filled = 1L << 63;
    private readonly long[] _slots = new long[1 << SlotBits];

    public bool TryGet(int face, int left, int right, out int kern)
    {
        long key = Key(face, left, right);
        long slot = Volatile.Read(ref _slots[Index(key)]);
        if (key >= 0 && (slot & Filled) != 0 && (slot & KeyMask) == key)
        {
            kern = (short)(slot >> KeyBits);
            return true;
        }
        kern = 0;
        return false;
    }

    /// <summary>Keeps a pair's kerning; a pair or a value the slot cannot hold is not kept.</summary>
    public void Set(int face, int left, int right, int kern)
    {
        long key = Key(face, left, right);
        if (key < 0 || kern is < short.MinValue or > short.MaxValue) return;
        Volatile.Write(ref _slots[Index(key)], Filled | ((long)(ushort)(short)kern << KeyBits) | key);
    }

    private const int KeyBits = 40;
    private const long KeyMask = (1L << KeyBits) - 1;

    /// <summary>Face, left and right glyph in 40 bits; -1 when one does not fit (a font has at most 65,536 glyphs).</summary>
    private static long Key(int face, int left, int right) =>
        (uint)face > 0xFF || (uint)left > 0xFFFF || (uint)right > 0xFFFF ? -1 : ((long)face << 32) | ((long)left << 16) | (uint)right;

    private static int Index(long key) => (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> (64 - SlotBits));
}
