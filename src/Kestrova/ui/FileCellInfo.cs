using Kestrova.App;

namespace Kestrova.UI;

/// <summary>One row of the save-slot list.</summary>
public class FileCellInfo : CellDataInfo
{
    /// <summary>Last-write time of the slot file (saved rows only).</summary>
    public DateTime filetimeDate;

    /// <summary>The slot, 0-based.</summary>
    public int IndexNum;

    /// <summary><see cref="filetimeDate"/> as text (saved rows only).</summary>
    public string? filetime;

    /// <summary>The slot has no file.</summary>
    public bool isNull;

    /// <summary>False only for the row that unlocks a further slot.</summary>
    public bool isUnLock;

    public void Reset()
    {
        isNull = true;
        isUnLock = false;
    }
}
