/*
 * Sets up a pooled scroll list on a headless scene. The constructor builds the list from a cell
 * factory, places and starts it, then attaches a callback that writes each row's number into its
 * cell and counts the fills. Tests can supply data made by Rows and read the outcome through
 * Visible, Pool and Filled.
 */
using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.UI;

/// <summary>A pooled list in a window of a given size, cells with one button of type 3, and the sound manager.</summary>
internal sealed class ListFixture : IDisposable
{
    public ListFixture(float windowW, float windowH, float cellW, float cellH, int colNum = 1)
    {
        Root.AddChild("music").AddComponent(new MusicManager());
        List = ScroViewListBuilder.Build(Root, "list", () => MakeCell(cellW, cellH));
        List.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(windowW, windowH));
        View = List.SceneObject.RequireComponent<ScrollView>();
        Host.Scene.Start();
        List.InitInfo();
        List.ColNum = colNum;
        // Runs when the list fills a cell, so Filled counts repeated fills of the same row too.
        // Rows must be NumberedRow, or the cast throws.
        List.onUpdateDelegate = (cell, row) =>
        {
            Filled++;
            cell.SceneObject.Require("label").RequireComponent<Label>().Text = ((NumberedRow)row).Number.ToString();
        };
    }

    public HeadlessHost Host { get; } = new();

    public SceneObject Root => Host.Scene.Root;

    public ScrollView View { get; }

    public ScroViewList List { get; }

    public RectTransform Content => View.Content;

    public int Filled { get; set; }

    /// <summary>
    /// Rows(3) gives the numbers 0, 1 and 2. The cast is needed because a List of NumberedRow does
    /// not convert to a List of CellDataInfo.
    /// </summary>
    public static List<CellDataInfo> Rows(int n) => Enumerable.Range(0, n).Select(i => (CellDataInfo)new NumberedRow(i)).ToList();

    /// <summary>The live cells: row number and anchored position, in row order.</summary>
    public List<(int Row, Vector2 Pos)> Visible()
    {
        var cells = new List<ScroViewCell>();
        List.GetCellList(cells);
        // Idle cells are dropped before CellData is read, since only a cell in use is taken to
        // have a row.
        return cells.Where(c => c.IsUse)
            .Select(c => (((NumberedRow)c.CellData!).Number, c.Rect.AnchoredPosition))
            .OrderBy(v => v.Number).ToList();
    }

    /// <summary>
    /// Keeps idle cells as well, so its count is the size of the pool, not the number of rows
    /// showing.
    /// </summary>
    public List<ScroViewCell> Pool()
    {
        var cells = new List<ScroViewCell>();
        List.GetCellList(cells);
        return cells;
    }

    private static SceneObject MakeCell(float w, float h)
    {
        var cell = ScroViewCell.NewCellObject("cell", new Vector2(w, h));
        var obj = cell.SceneObject;
        var btn = obj.AddChild("btn");
        btn.Rect.Stretch();
        btn.AddComponent(new Image());
        btn.AddComponent(new Button()).OnClick(cell.ClickEvent, 3);
        obj.AddChild("label").AddComponent(new Label());
        return obj;
    }

    public void Dispose() => Host.Dispose();

    public sealed class NumberedRow : CellDataInfo
    {
        public NumberedRow(int number) => Number = number;

        public int Number { get; }
    }
}
