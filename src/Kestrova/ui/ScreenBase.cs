using Kestrova.Engine;

namespace Kestrova.UI;

/// <summary>Show and hide as every screen does them: shown means active and in front of its siblings. Tab moves between the fields of one screen.</summary>
public abstract class ScreenBase : Component, IUIManager, IFocusScope
{
    public abstract void Init();

    public virtual void Show()
    {
        SceneObject.SetActive(true);
        // a dialog shown again while others are open takes the input back as well
        if (GetComponent<Modal>() is { } modal) modal.BringToFront();
        else SceneObject.SetAsLastSibling();
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    public bool IsShowIng() => SceneObject.ActiveSelf;
}
