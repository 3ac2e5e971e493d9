namespace Kestrova.Engine;

/// <summary>
/// Marks a modal layer (a dialog): while its object is shown, it alone takes the pointer and the keyboard.
/// Opening it ends the edit of a field beneath it; closing it leaves the keyboard with nothing.
/// </summary>
public sealed class Modal : Component, IFocusScope
{
    public override void OnEnable() => Scene.Input.ModalOpened(SceneObject);

    public override void OnDisable() => Scene.Input.ModalClosed(SceneObject);
}
