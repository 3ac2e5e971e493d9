namespace Kestrova.Engine;

/// <summary>
/// Marks a modal layer (a dialog): while its object is shown it is on the scene's <see cref="ModalStack"/>,
/// and the newest open layer alone takes the pointer and the keyboard. Opening it ends the edit of a field
/// beneath it; closing it leaves the keyboard with nothing.
/// </summary>
public sealed class Modal : Component, IFocusScope
{
    public override void OnEnable()
    {
        Scene.Input.Modals.Push(this);
        Scene.Input.ModalOpened(SceneObject);
    }

    public override void OnDisable()
    {
        Scene.Input.Modals.Remove(this);
        Scene.Input.ModalClosed(SceneObject);
    }

    /// <summary>Draws the layer in front of its siblings and, when it is open, gives it the input again.</summary>
    public void BringToFront()
    {
        SceneObject.SetAsLastSibling();
        Scene.Input.Modals.Raise(this);
    }
}
