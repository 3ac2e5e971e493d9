using Kestrova.App;

namespace Kestrova.UI;

/// <summary>Fills a pooled cell for a row; cells are reused, so it sets every element of the cell.</summary>
public delegate void MyUpdateCellDelegate(ScroViewCell cell, CellDataInfo row);

/// <summary>A button of the cell showing the row was pressed; the type comes from the button.</summary>
public delegate void MyClickCellDelegate(CellDataInfo row, int type);

/// <summary>Like <see cref="MyClickCellDelegate"/>, passing the cell.</summary>
public delegate void MyClickCellDelegate2(ScroViewCell cell, int type);

/// <summary>Text field 0 or 1 of the cell showing the row was edited.</summary>
public delegate void MyEditCellDelegate(CellDataInfo row, int type, string str);
