/*
 * Pins the defaults of list rows: the name "XXX" unless GetName is overridden, key index 0 and no
 * selection.
 */
using Kestrova.App;

namespace Kestrova.Tests.App;

public sealed class CellDataInfoTests
{
    private sealed class NamedRow : CellDataInfo
    {
        public override string GetName() => "named";
    }

    [Fact]
    public void RowsThatDoNotOverrideTheNameShowThePlaceholder()
    {
        Assert.Equal("XXX", new CellDataInfo().GetName());
        Assert.Equal("XXX", new CellStringInfo().GetName());
        // Held as the base type, so the check fails if GetName stops being virtual.
        CellDataInfo named = new NamedRow();
        Assert.Equal("named", named.GetName());
    }

    [Fact]
    public void NewRowsAreNotSelected()
    {
        Assert.False(new CellDataInfo().IsSelected);
        var row = new CellStringInfo();
        Assert.Equal((0, false, false), (row.KeyIndex, row.IsYuXuan, row.IsSelected));
    }
}
