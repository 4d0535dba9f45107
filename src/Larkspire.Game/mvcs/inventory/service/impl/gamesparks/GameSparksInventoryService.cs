/*
 * Sends the inventory requests and turns replies and pushed messages into the shared game records.
 * Each request names a reading step and a callback: the reading step deserializes the reply,
 * refilling the player's record, and the callback then gets the result. Init subscribes to three
 * pushed messages and Finish removes those subscriptions again. A pushed inventory is read into
 * the same record and then announced by signal, whereas the replies to requests are handed only to
 * the caller's callback here.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks;

/// <summary>
/// The inventory over the backend. Every reply or push that carries an inventory refills the one inventory record
/// of its player. The backend rolls opened packs: its reply names the drops kept and refunded.
/// </summary>
public class GameSparksInventoryService : GameSparksBaseService, IInventoryService
{
    /// <summary>
    /// This one property set holds both the packs and the item definitions, which is why a single
    /// load serves both.
    /// </summary>
    public const string ITEMS_PROPERTY_SET = "items";
    public const string ITEMS_ADDED_KEY = "toast_inventory_items_added";
    public const string PACKS_ADDED_KEY = "toast_inventory_packs_added";

    /// <summary>
    /// One removal action per subscription, added by Listen and run by Finish.
    /// </summary>
    private readonly List<Action> unsubscribers = [];

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    /// <summary>
    /// May be absent: Listen then subscribes to nothing, and no pushed message reaches this
    /// service.
    /// </summary>
    [Inject(Optional = true)]
    public IBackendClient? Client { get; set; }

    [PostConstruct]
    public void Init()
    {
        // Only this message changes the inventory. The two below just show a toast, and their
        // content is ignored.
        Listen<ScriptMessage_inventoryUpdated>(ScriptMessage_inventoryUpdated.CODE, OnInventoryUpdated);
        Listen<ScriptMessage_inventoryItemsAdded>(ScriptMessage_inventoryItemsAdded.CODE, _ => Toast(ITEMS_ADDED_KEY));
        Listen<ScriptMessage_inventoryPacksAdded>(ScriptMessage_inventoryPacksAdded.CODE, _ => Toast(PACKS_ADDED_KEY));
    }

    [PreDestroy]
    public void Finish()
    {
        unsubscribers.ForEach(unsubscribe => unsubscribe());
        // Emptied so that a second call does not run the same removals again.
        unsubscribers.Clear();
    }

    public void LoadBoosterPacksAndItems(Action<List<BoosterPackVO>, List<InventoryItemVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // The property set is read into packs and items first, and only the finished lists go to
        // the callback.
        LoadPropertySet(ITEMS_PROPERTY_SET,
            response => ReadThen(() => ReadCatalogue(response.PropertySet), read => callback(read.Packs, read.Items), errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), DEFAULT_RETRY_COUNT);
    }

    public void LoadInventory(ObjectId? playerId, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        SendAndRead(new LogEventRequest_getInventory().Set_myPlayerId(playerId?.ToString()), ReadInventory, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);

    public void BuyBoosterPack(BoosterPackVO pack, int amount, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(pack);
        // The bought packs are not added locally: the reply's inventory replaces the lists of the
        // player's record, new packs included.
        SendAndRead(new LogEventRequest_buyBoosterPack().Set_id(pack.id?.ToString()).Set_amount(amount), ReadInventory, successCallback, errorCallback,
            DEFAULT_RETRY_COUNT);
    }

    public void OpenBoosterPack(BoosterPackInstanceVO packInstance, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(packInstance);
        ArgumentNullException.ThrowIfNull(successCallback);
        // The drops are filled first, then the inventory is refilled, and the success callback
        // runs last, so it finds both up to date. The inventory that was read is not passed on,
        // because the shared record already carries it.
        SendAndRead(new LogEventRequest_openBoosterPack().Set_packInstance(WritePackInstance(packInstance)), response =>
        {
            ReadOpened(packInstance, response.ScriptData?.GetData("packInstance"));
            return ReadInventory(response);
        }, _ => successCallback(), errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void ConsumeItem(InventoryItemInstanceVO itemInstance, FieldPlayerVO fieldPlayer, Action<InventoryVO?, FieldPlayerVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(itemInstance);
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        ArgumentNullException.ThrowIfNull(successCallback);
        // The field player's id is written by the id serializer, whereas the item and instance ids
        // go out as plain strings.
        var request = new LogEventRequest_consumeItem().Set_fieldPlayerId(WriteId(fieldPlayer.id)).Set_itemId(itemInstance.item?.id?.ToString())
            .Set_itemInstanceId(itemInstance.id?.ToString());
        // The reading step gives one value, so inventory and field player travel as a pair and are
        // split again for the callback.
        SendAndRead(request, response => (ReadInventory(response), ReadFieldPlayer(response)), read => successCallback(read.Item1, read.Item2), errorCallback,
            DEFAULT_RETRY_COUNT);
    }

    /// <summary>A look of no field player is refused at once: there is nothing to send and the caller waits for an answer.</summary>
    public void AcceptFieldPlayerAppearance(FieldPlayerCustomAppearanceVO look, Action<FieldPlayerVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (look.fieldplayer?.id is not { } fieldPlayerId)
        {
            // Built like a reply's error dictionary, field name to error code, so the caller
            // handles it the same way. Nothing is sent.
            errorCallback?.Invoke(new Dictionary<string, object?> { ["fieldPlayerId"] = "REQUIRED" });
            return;
        }

        // Each of the four slots has its own request field; a slot left empty passes null to the
        // serializer.
        var request = new LogEventRequest_applyFieldPlayerAppearance().Set_fieldPlayerId(WriteId(fieldPlayerId))
            .Set_facialHairItemInstance(WriteInstance(look.facialHair)).Set_hairCutItemInstance(WriteInstance(look.hairCut))
            .Set_tattooItemInstance(WriteInstance(look.tattoo)).Set_lookItemInstance(WriteInstance(look.look));
        SendAndRead(request, ReadFieldPlayer, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void SellItem(InventoryItemInstanceVO itemInstance, Action<InventoryVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(itemInstance);
        SendAndRead(new LogEventRequest_sellItem().Set_itemInstanceId(itemInstance.id?.ToString()).Set_itemId(itemInstance.item?.id?.ToString()),
            ReadInventory, successCallback, errorCallback, DEFAULT_RETRY_COUNT);
    }

    public void OnInventoryUpdated(ScriptMessage_inventoryUpdated message)
    {
        ArgumentNullException.ThrowIfNull(message);
        // A message without data, or whose inventory cannot be read, dispatches nothing. Reading
        // comes before the dispatch, so listeners find the record already refilled.
        if (message.Data is not null && ReadPushed<InventoryVO>(message, "inventory") is { } inventory)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }
    }

    /// <summary>The "packInstance" of "openBoosterPack": id, pack id, the dropped and the refunded items, in this order.</summary>
    public BackendData WritePackInstance(BoosterPackInstanceVO packInstance)
    {
        ArgumentNullException.ThrowIfNull(packInstance);
        // Null lists are written as empty ones, so a pack whose drops are not known yet still
        // sends both lists.
        return new RequestData().AddString("id", packInstance.id?.ToString()).AddString("packId", packInstance.boosterPack?.id?.ToString())
            .AddObjectList("droppedItemInstances", (packInstance.droppedItems ?? []).Select(WriteInstance))
            .AddObjectList("rejectedItemInstances",
                (packInstance.rejectedItems ?? []).Select(rejected => deserializer.Serialize<RejectedInventoryItemVO, BackendData>(rejected)));
    }

    private (List<BoosterPackVO> Packs, List<InventoryItemVO> Items) ReadCatalogue(BackendData? document)
    {
        var packSection = document?.GetData("packs");
        if (packSection is null)
        {
            GameLog.Warning("The item catalogue holds no \"packs\"");
        }

        // The refund is stored on the game configuration as a side effect of reading the
        // catalogue. A missing value sets it to 0 rather than keeping the earlier one; without a
        // configuration it is dropped.
        if (configurationModel.GameConfiguration is { } configuration)
        {
            configuration.unstackableItemRefund = packSection?.GetInt("unstackableRefund") ?? 0;
        }

        // Packs find their items by id in the shared model, so they can be read before the item
        // definitions are. Packs that the deserializer skips come back as null and are filtered
        // out here.
        var packs = (packSection?.GetDataList("packs") ?? []).Select(deserializer.Deserialize<BackendData, BoosterPackVO>).OfType<BoosterPackVO>().ToList();
        // The items are read from the whole document, not from a section of it as the packs are.
        return (packs, deserializer.Deserialize<BackendData, List<InventoryItemVO>>(document) ?? []);
    }

    /// <summary>
    /// A reply without an "inventory" passes null on, for which the inventory deserializer gives
    /// null and leaves the records untouched.
    /// </summary>
    private InventoryVO? ReadInventory(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, InventoryVO>(response.ScriptData?.GetData("inventory"));

    private FieldPlayerVO? ReadFieldPlayer(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, FieldPlayerVO>(response.ScriptData?.GetData("fieldPlayer"));

    /// <summary>
    /// Fills the caller's own instance, so whoever holds it sees the drops. Both lists are
    /// replaced: with no "packInstance" in the reply they end up empty instead of keeping earlier
    /// drops. Unreadable entries are left out.
    /// </summary>
    private void ReadOpened(BoosterPackInstanceVO packInstance, BackendData? opened)
    {
        packInstance.droppedItems = [.. (opened?.GetDataList("droppedItemInstances") ?? [])
            .Select(deserializer.Deserialize<BackendData, InventoryItemInstanceVO>).OfType<InventoryItemInstanceVO>()];
        packInstance.rejectedItems = [.. (opened?.GetDataList("rejectedItemInstances") ?? [])
            .Select(deserializer.Deserialize<BackendData, RejectedInventoryItemVO>).OfType<RejectedInventoryItemVO>()];
    }

    private BackendData? WriteInstance(InventoryItemInstanceVO? instance) => deserializer.Serialize<InventoryItemInstanceVO, BackendData>(instance);

    private BackendData? WriteId(ObjectId? id) => deserializer.Serialize<ObjectId, BackendData>(id);

    /// <summary>
    /// Shows the key itself when there is no text for it.
    /// </summary>
    private void Toast(string key) => messageFactory.ShowDefaultInfoMessage(Localization.Get(key) ?? key, null, null);

    private void Listen<TMessage>(string code, Action<TMessage> listener)
        where TMessage : GameScriptMessage
    {
        // Subscribes only when the client knows the code and its message type carries exactly
        // TMessage; otherwise it returns quietly.
        if (Client?.Messages.Find(MessageTypes.ForScriptCode(code)) is not MessageType<TMessage> messages)
        {
            return;
        }

        messages.AddListener(listener);
        // Captures the same delegate that was added, which is what lets the removal find it.
        unsubscribers.Add(() => messages.RemoveListener(listener));
    }
}
