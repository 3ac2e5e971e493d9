/*
 * Checks when a toggle changes state and whom it tells. Widgets are built under a hosted scene and
 * started before taps are sent, so that the pointer can hit them; handlers write what they see
 * into local lists or counters.
 */
using Kestrova.Engine;
using Kestrova.UI;

namespace Kestrova.Tests.Engine;

public sealed class ToggleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TapFlipsTheStateBeforeTheHandlersRun()
    {
        var obj = Widgets.Toggle(host.Scene.Root, "bgm", "音乐", isOn: true);
        var toggle = obj.RequireComponent<Toggle>();
        var seen = new List<string>();
        // Noting the argument beside IsOn shows that the state has already flipped when a handler
        // runs. Handlers run in the order they were added.
        toggle.OnValueChanged(on => seen.Add($"{on}/{toggle.IsOn}"));
        toggle.OnValueChanged((on, arg) => seen.Add($"{on}/{toggle.IsOn}/{arg}"), 1);
        host.Started();

        host.Tap(obj);
        Assert.False(toggle.IsOn);
        Assert.False(obj.Find("Background/Checkmark")!.ActiveSelf);
        // The label belongs to the tap area too, so this flips the toggle back on.
        host.Tap(obj.Require("Label"));
        Assert.True(obj.Find("Background/Checkmark")!.ActiveSelf);

        Assert.Equal(new[] { "False/False", "False/False/1", "True/True", "True/True/1" }, seen);
    }

    [Fact]
    public void SetByCodeFiresOnlyOnAChangeAndWithoutNotifyNever()
    {
        var toggle = Widgets.Toggle(host.Scene.Root, "btn", "音效", isOn: false).RequireComponent<Toggle>();
        int fired = 0;
        toggle.ValueChanged += _ => fired++;
        host.Started();

        toggle.IsOn = false;
        Assert.Equal(0, fired);
        toggle.IsOn = true;
        Assert.Equal(1, fired);
        toggle.SetIsOnWithoutNotify(false);
        Assert.Equal(1, fired);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void NotInteractableToggleIgnoresTaps()
    {
        var obj = Widgets.Toggle(host.Scene.Root, "t", "x");
        var toggle = obj.RequireComponent<Toggle>();
        toggle.Interactable = false;
        host.Started();
        host.Tap(obj);
        // Built without isOn, the toggle starts on, and the ignored tap leaves it so.
        Assert.True(toggle.IsOn);
    }
}
