namespace Kestrova.UI;

/// <summary>A dialog's button handler: the pressed button's index in, 0 out to close the dialog, anything else to keep it open.</summary>
public delegate int PopBoxDelegate(int index);

/// <summary>The number dialog's value handler; its result is not used.</summary>
public delegate int PopBoxSliderDelegate(long value);
