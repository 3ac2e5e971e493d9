namespace Kestrova.Engine;

/// <summary>
/// Marks a modal layer (a dialog): while its object is shown it is on the scene's <see cref="ModalStack"/>,
/// and the newest open layer alone takes the pointer and the keyboard. Opening it ends the edit of a field
/// beneath it; closing it leaves the keyboard with nothing. Escape clicks its <see cref="BackButton"/>, when
/// it is the top layer and no field takes the key.
/// </summary>
public sealed class Modal : Component, IFocusScope
{
    /// <summary>The cancel or back button of the layer, clicked by Escape while shown; null when Escape does nothing.</summary>
    public Button? BackButton { get; set; }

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
