/*
 * Drives the squad profile's appearance slots from the open screen through to the local backend's
 * store. The squad's weakest player is shown, so the same profile offers an open hair slot and a
 * locked tattoo slot to compare. An owned haircut is then written straight into the store, dropped
 * on the slot as a matching view object and accepted with a click. The outcome is read back from
 * the store: the player record names the haircut and the owned item is gone.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The squad profile's hair, beard and tattoo slots: an owned haircut dropped on its slot and kept is worn by the stored player.</summary>
public sealed partial class LoginScenarioTests
{
    /// <summary>
    /// The stored item, the dropped view object and the final check on the player all use this one
    /// id, so they have to change together.
    /// </summary>
    private const string HairItem = "vanity_hair_4";

    [Fact]
    public void AnOwnedHaircutDroppedOnTheProfilesHairSlotAndKeptIsStoredOnThePlayerAndLeavesTheInventory()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var screen = OpenSquadFromHome(game);
        var binder = screen.Context!.injectionBinder;
        var account = binder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        var profile = screen.GetComponentInChildren<FieldPlayerProfileView>()!;
        // Lowest strength first, because the tattoo checks below need a player under the unlock
        // level; a stronger pick could find that slot open.
        var player = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.OrderBy(p => p.strength).First();
        Show(game, binder, profile, player);

        // Hair is open to every player; beard and tattoo wait for their strength, with the level to reach written under them.
        var slots = profile.slotRenderers.Where(slot => slot.slotRendererType != SlotRendererType.SkillSlotRenderer).ToDictionary(slot => slot.slotRendererType);
        var hair = slots[SlotRendererType.VanityHairSlotRenderer];
        var tattoo = slots[SlotRendererType.VanityTattooSlotRenderer];
        RunUntil(game, () => hair.button!.IsEnabled, "the open hair slot");
        Assert.False(hair.locked!.SceneObject.ActiveSelf);
        Assert.True(player.strength < FieldPlayerSlotTemplate.TattooUnlockLevel, "a new guest's weakest player is below the tattoo's level");
        Assert.True(tattoo.locked!.SceneObject.ActiveSelf);
        Assert.False(tattoo.button!.IsEnabled);
        Assert.Contains(FieldPlayerSlotTemplate.TattooUnlockLevel.ToString(CultureInfo.InvariantCulture), tattoo.unlockedLevelLabel!.Text, StringComparison.Ordinal);
        // The bar shows strength as a share of the unlock level, compared to three decimals.
        Assert.Equal(player.strength / FieldPlayerSlotTemplate.TattooUnlockLevel, tattoo.radialProgressBar!.FillAmount, 3);

        // The same instance id goes into the store record and the dropped object, which ties the
        // drop on screen to the record expected to disappear.
        var instanceId = "00000000000000000000cd01";
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            transaction.Put(InventoryModule.OwnedItems, instanceId, account, new OwnedItemRecord { Id = instanceId, PlayerId = account, ItemId = HairItem });
            transaction.Commit();
        }

        var dropped = new InventoryItemInstanceVO { id = ObjectId.FromString(instanceId), item = new InventoryItemVO { id = HairItem, type = InventoryItemType.vanityHair } };
        var copy = new SceneObject("DraggedCopy");
        // Disabled before the drop, so the enabled state checked afterwards can only come from the
        // drop.
        Assert.False(profile.acceptVisualAppearanceButton!.IsEnabled);
        hair.OnDropElement(dropped, copy, hair.SceneObject);
        Assert.Same(dropped, profile.tempCustomAppearance.hairCut);
        Assert.True(profile.acceptVisualAppearanceButton.IsEnabled, "right after the drop");
        // Frames run here until the dragged copy is destroyed; the button is checked again
        // afterwards to show that the pending look outlives the drag.
        RunUntil(game, () => !EngineObject.Exists(copy), "the dragged copy gone");
        Assert.True(profile.acceptVisualAppearanceButton.IsEnabled);
        Assert.True(profile.acceptVisualAppearanceButton.SceneObject.ActiveInHierarchy);

        UiMessages.SendClick(profile.acceptVisualAppearanceButton.SceneObject);
        RunUntil(game, () => Stored(game, player.id!.ToString()!).HaircutItemId == HairItem, "the stored haircut");
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            // Wearing the haircut uses it up: the record put in above must be gone. This
            // transaction only reads, so it ends without a commit.
            Assert.Null(transaction.Get(InventoryModule.OwnedItems, instanceId));
        }

        Assert.False(profile.acceptVisualAppearanceButton.IsEnabled);
        Stop(game);
    }
}
