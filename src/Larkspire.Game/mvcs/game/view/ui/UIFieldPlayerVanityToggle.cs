/*
 * Toggles the container of the look slots and keeps vanitySlotsToggled in step with it. A press
 * flips the flag, applies it to the container, reparents the player and, on opening only,
 * dispatches a request for vanityLook items. ResetState returns to the closed state.
 */
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>The profile's button that opens and closes the look slots, asking the inventory for looks when it opens.</summary>
public class UIFieldPlayerVanityToggle : Behaviour
{
    public SceneObject? vanitySlotsContainer;
    public bool vanitySlotsToggled;
    public UIReparent? reparentFieldPlayer;

    public Signal<InventoryMenuConfiguration> openInventoryListSignal { get; } = new();

    public void OnToggleVanitySlotsButton()
    {
        vanitySlotsToggled = !vanitySlotsToggled;
        if (Exists(vanitySlotsContainer))
        {
            vanitySlotsContainer.SetActive(vanitySlotsToggled);
        }

        if (Exists(reparentFieldPlayer))
        {
            reparentFieldPlayer.Reparent();
        }

        // Closing sends nothing; listeners hear only of an opening.
        if (vanitySlotsToggled)
        {
            openInventoryListSignal.Dispatch(new InventoryMenuConfiguration([InventoryItemType.vanityLook]));
        }
    }

    /// <summary>
    /// Sets the closed state outright rather than toggling, so it may be called repeatedly, and the
    /// next press opens the slots.
    /// </summary>
    public void ResetState()
    {
        if (Exists(reparentFieldPlayer))
        {
            reparentFieldPlayer.ResetParent();
        }

        vanitySlotsToggled = false;
        if (Exists(vanitySlotsContainer))
        {
            vanitySlotsContainer.SetActive(false);
        }
    }
}
