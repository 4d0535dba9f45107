/*
 * Declares how the game loads, buys, opens, uses and sells what a player holds. Results come
 * through callbacks instead of return values, so a caller must continue its work inside them.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.service.api;

/// <summary>The inventory's door to the backend; every error callback gets the reply's error dictionary.</summary>
public interface IInventoryService
{
    /// <summary>
    /// Packs and items are delivered together, as the packs refer to the item definitions.
    /// </summary>
    void LoadBoosterPacksAndItems(Action<List<BoosterPackVO>, List<InventoryItemVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// The success callback may get null, when the reply holds no readable inventory.
    /// </summary>
    void LoadInventory(ObjectId? playerId, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void BuyBoosterPack(BoosterPackVO pack, int amount, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>The backend rolls: its reply fills the instance's drops and refills the inventory before the callback.</summary>
    void OpenBoosterPack(BoosterPackInstanceVO packInstance, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// Gives back both the inventory and the field player; either is null when the reply does not
    /// carry it.
    /// </summary>
    void ConsumeItem(InventoryItemInstanceVO itemInstance, FieldPlayerVO fieldPlayer, Action<InventoryVO?, FieldPlayerVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>
    /// A look without a field player id calls the error callback before this method returns.
    /// </summary>
    void AcceptFieldPlayerAppearance(FieldPlayerCustomAppearanceVO look, Action<FieldPlayerVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void SellItem(InventoryItemInstanceVO itemInstance, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
