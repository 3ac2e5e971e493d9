using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>The root component of a pooled list cell: the row it shows and the hooks its controls call.</summary>
public class ScroViewCell : Component
{
    protected bool isUse;

    /// <summary>
    /// A cell object for a list's cell factory: no parent, anchored and pivoted at its top centre
    /// (the list places cells from the content's top edge and centre line), with its cell component.
    /// </summary>
    public static ScroViewCell NewCellObject(string name, Vector2 size)
    {
        var obj = new SceneObject(name);
        obj.Rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, size);
        return obj.AddComponent(new ScroViewCell());
    }

    /// <summary>A cell object on a rounded row background whose whole row is one button: a press reports 0.</summary>
    public static ScroViewCell NewButtonRow(string name, Vector2 size)
    {
        var cell = NewCellObject(name, size);
        cell.SceneObject.AddComponent(new Image { Color = Theme.Row, CornerRadius = Theme.ButtonRadius });
        cell.SceneObject.AddComponent(new Button()).OnClick(cell.ClickEvent, 0);
        return cell;
    }

    /// <summary>The list that owns the cell.</summary>
    public ScroViewList? Scroviewlist { get; set; }

    /// <summary>Taken by the present layout; the cell's object is shown exactly while it is.</summary>
    public bool IsUse
    {
        get => isUse;
        set
        {
            isUse = value;
            SceneObject.SetActive(value);
        }
    }

    /// <summary>The row the cell shows at present.</summary>
    public CellDataInfo? CellData { get; set; }

    /// <summary>A button of the cell was pressed: the cell sound, then the owner's click handler.</summary>
    public void ClickEvent(int type)
    {
        var list = Scroviewlist;
        if (list?.onClickDelegate is { } onClick)
        {
            var row = Row();
            MusicManager.Instance.PlayMusic(SoundType.SoundType_cell);
            onClick(row, type);
        }
        else if (list?.onClickDelegate2 is { } onClick2)
        {
            MusicManager.Instance.PlayMusic(SoundType.SoundType_cell);
            onClick2(this, type);
        }
    }

    public void EditEvent0(string str) => Edit(0, str);

    public void EditEvent1(string str) => Edit(1, str);

    private void Edit(int type, string str)
    {
        if (Scroviewlist?.onEditDelegate is { } onEdit) onEdit(Row(), type, str);
    }

    private CellDataInfo Row() => CellData ?? throw new InvalidOperationException($"cell '{SceneObject.Name}' shows no row");
}
