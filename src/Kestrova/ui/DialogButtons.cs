using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>The buttons of a dialog, found by their index names under one list object.</summary>
public static class DialogButtons
{
    public static void Find(SceneObject screen, string listPath, Button?[] into, int count)
    {
        var list = screen.Require(listPath);
        for (int i = 0; i < count; i++) into[i] = list.Require(i.ToString(System.Globalization.CultureInfo.InvariantCulture)).RequireComponent<Button>();
    }

    /// <summary>Hides the button for an empty caption, else shows it with the caption; true when shown.</summary>
    public static bool Caption(Button button, string caption)
    {
        if (caption.Length == 0)
        {
            button.SceneObject.SetActive(false);
            return false;
        }
        button.SceneObject.SetActive(true);
        button.SceneObject.Require("Text").RequireComponent<Label>().Text = caption;
        return true;
    }
}
