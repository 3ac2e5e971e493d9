using System.Numerics;
using Kestrova.App;
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Screens;

/// <summary>
/// The app's screens laid out for a screen size, without the app running (no single instances are
/// touched), so a window test knows where to click: the centre of an object, or of a child of a
/// pooled list's cell for a given row.
/// </summary>
internal sealed class ScreenLayout : IDisposable
{
    private readonly HeadlessHost host;
    private readonly SceneObject saferect;

    public ScreenLayout(float width, float height)
    {
        host = new HeadlessHost(o =>
        {
            o.ScreenWidth = width;
            o.ScreenHeight = height;
        });
        var root = host.Scene.Root;
        root.AddComponent(new CanvasScaler { ReferenceResolution = Theme.ReferenceResolution, MatchWidthOrHeight = CanvasFit.MatchFor(width, height) });
        host.Scene.ApplyCanvasScale();
        saferect = root.AddChild("saferect");
        saferect.Rect.Stretch();
        Main = FuncUIBuilder.Build(saferect);
        Editor = PrizeSetUIBuilder.Build(saferect);
        Settings = SetUIBuilder.Build(saferect);
        Grid = Main.PrizeLvlList;
        Grid.InitInfo();
        Grid.ColNum = 2;
        PrizeRows = saferect.Require("prizesetui/plane/list").RequireComponent<ScroViewList>();
        PrizeRows.InitInfo();
    }

    public float ScaleFactor => host.Scene.ScaleFactor;

    public FuncUI Main { get; }

    public PrizeSetUI Editor { get; }

    public SetUI Settings { get; }

    public ScroViewList Grid { get; }

    public ScroViewList PrizeRows { get; }

    public Vector2 Center(string path) => saferect.Require(path).Rect.WorldRect.Center;

    /// <summary>Where a child of row i lies in a list of n rows, scrolled to its top.</summary>
    public Vector2 CellChild(ScroViewList list, int rows, int i, string child)
    {
        list.UpdateShow(Enumerable.Range(0, rows).Select(_ => new CellDataInfo()).ToList(), false);
        var cells = new List<ScroViewCell>();
        list.GetCellList(cells);
        var cell = cells.Where(c => c.IsUse).OrderBy(c => -c.Rect.AnchoredPosition.Y).ThenBy(c => c.Rect.AnchoredPosition.X).ElementAt(i);
        return child.Length == 0 ? cell.Rect.WorldRect.Center : cell.SceneObject.Require(child).Rect.WorldRect.Center;
    }

    public void Dispose() => host.Dispose();
}
