using System.Numerics;
using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Builds a pooled list: a themed scroll view carrying a <see cref="ScroViewList"/>.</summary>
public static class ScroViewListBuilder
{
    /// <param name="cellFactory">Builds one cell object without a parent; see <see cref="ScroViewCell.NewCellObject"/>.</param>
    public static ScroViewList Build(SceneObject parent, string name, Func<SceneObject> cellFactory)
    {
        var view = Widgets.ScrollView(parent, name);
        return view.AddComponent(new ScroViewList(cellFactory));
    }
}
