namespace Kestrova.App;

/// <summary>Base of every row a pooled list shows.</summary>
public class CellDataInfo
{
    public bool IsSelected { get; set; }

    public virtual string GetName() => "XXX";
}

/// <summary>A titled row with a key and a preselected flag.</summary>
public class CellStringInfo : CellDataInfo
{
    public int KeyIndex { get; set; }

    public string Title { get; set; } = "";

    public bool IsYuXuan { get; set; }
}
