/*
 * Stands in for IInventoryService when there is no backend, with methods that throw
 * NotImplementedException on the call itself. Neither the success nor the error callback is
 * invoked, so a caller learns of the failure only by catching the exception. The class holds no
 * state and does not look at its arguments, so the order of calls makes no difference.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.mock;

/// <summary>The offline inventory: an offline run has none, so every operation fails at once and calls nothing back.</summary>
public class MockInventoryService : IInventoryService
{
    /// <summary>
    /// The exception leaves through the caller's own stack, so statements after the call in the
    /// same block do not run.
    /// </summary>
    public void LoadBoosterPacksAndItems(Action<List<BoosterPackVO>, List<InventoryItemVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadInventory(ObjectId? playerId, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void BuyBoosterPack(BoosterPackVO pack, int amount, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void OpenBoosterPack(BoosterPackInstanceVO packInstance, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    /// <summary>
    /// The real result would be an inventory and a player together; here neither object is changed
    /// before the throw.
    /// </summary>
    public void ConsumeItem(InventoryItemInstanceVO itemInstance, FieldPlayerVO fieldPlayer, Action<InventoryVO?, FieldPlayerVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void AcceptFieldPlayerAppearance(FieldPlayerCustomAppearanceVO look, Action<FieldPlayerVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void SellItem(InventoryItemInstanceVO itemInstance, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();
}
