/*
 * Drives the inventory service from scripted reply to callback and checks what is sent, which
 * shared records are filled and what is announced. A typical test prepares item records, scripts a
 * reply on the transport, calls the service, runs rig.Steps() so that the reply is handled, and
 * then compares model objects, often by reference. Callbacks, errors and update signals write
 * short texts into one list, so their order and absence can be asserted too. The helpers at the
 * end build reply data and strip sent requests down to their own attributes. The offline service
 * is checked on its own, without the rig's backend.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inventory.service.impl.mock;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>The inventory's readers and writers and its backend service over a scripted backend, with the offline service.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class InventoryServiceTests : DialogTextsFixture
{
    private const string PlayerId = InventoryServiceRig.PlayerId;
    private const string FieldPlayerId = "66a1b2c3d4e5f60718293a01";

    // One catalogue for every rule of the catalogue reader: a pack naming items before they are read, a skipped pack
    // kind and rule, a group without items, a value that is no object, items without id or of an unknown type number,
    // an item in two groups and a skill name that is none.
    private const string Catalogue = """
        {"packs": {"packs": [
            {"id": "default_gold", "active": true, "dropCount": 3, "currency2": 50, "items": ["hair", "boost", "hair"],
             "extraPacks": [{"treshold": 5, "packs": ["default_black"]}, {"treshold": 2}]},
            {"id": "default_bronze", "dropCount": 1},
            {"id": "default_silver"}]},
         "notes": {"text": "no items"},
         "odd": 3,
         "boosts": {"items": [
            {"id": "boost", "type": "strengthBoost", "stars": 4, "rareness": 60, "consumable": true, "stackable": true, "sellPrice": 10, "value": 1.1, "asset": "strength_boost"},
            {"type": 0, "stars": 1},
            {"id": "weird", "type": 99, "stars": 1}]},
         "skills": {"items": [
            {"id": "skill", "type": 6, "stars": 3, "validPosition": "leftWing", "validSkills": ["tacticSkill1", "tacticSkillX"]},
            {"id": "boost", "stars": 6}]},
         "looks": {"items": [{"id": "hair", "type": "vanityHair", "stars": 1, "assetId": 4}]}}
        """;

    private readonly InventoryServiceRig inventory = new();
    /// <summary>
    /// Collects texts from update signals, operation callbacks and errors. Comparing the whole list
    /// therefore also proves that nothing else was called, and an unexpected failure shows up as an
    /// "error:" entry.
    /// </summary>
    private readonly List<string> heard = [];

    public InventoryServiceTests()
    {
        // Writes the number of items, then of packs, so an inventory with one of each is heard as
        // "updated:1/1".
        inventory.Updated.AddListener(updated => heard.Add("updated:" + updated.items?.Count + "/" + updated.packs?.Count));
        rig.Binder.GetInstance<ICacheService>().Init(1, PlayerId);
        // Supplies the toast texts that the push test looks for; the keys belong to the two
        // messages about added items and added packs.
        Localization.LoadCSV("KEY,English\ntoast_inventory_items_added,New items\ntoast_inventory_packs_added,New packs\n"u8.ToArray(), true);
    }

    private ServiceRig rig => inventory.Rig;

    private BaseModel<InventoryItemVO> items => inventory.Items;

    private BoosterPackModel packs => inventory.Packs;

    private BaseModel<InventoryItemInstanceVO> itemInstances => inventory.ItemInstances;

    private InventoryModel inventories => inventory.Inventories;

    private PlayerModel players => inventory.Players;

    private FieldPlayerModel fieldPlayers => inventory.FieldPlayers;

    private ConfigurationModel configuration => inventory.Configuration;

    private GameSparksInventoryService service => inventory.Service;

    /// <summary>
    /// The service rig goes first, while whatever the base fixture set up is still in place.
    /// </summary>
    public override void Dispose()
    {
        inventory.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheCatalogueReadsThePacksFirstSoItemsNamedBeforeTheirGroupAreTheRecordsTheItemReadingFills()
    {
        rig.Transport.When(RequestTypes.GetPropertySet).Reply(BackendJson.Parse("{\"propertySet\":" + Catalogue + "}"));
        (List<BoosterPackVO> Packs, List<InventoryItemVO> Items)? loaded = null;

        // Capture has to begin before the load, because the skipped entries are logged while the
        // reply is being read.
        using var log = new LogCapture();
        service.LoadBoosterPacksAndItems((p, i) => loaded = (p, i), Error);
        rig.Steps();

        var (readPacks, readItems) = loaded!.Value;
        var (boost, skill, hair) = (items.GetById("boost")!, items.GetById("skill")!, items.GetById("hair")!);
        // The list follows the catalogue's order and keeps repeats: boost is listed under "boosts"
        // and again under "skills", so the same record appears twice, while the entries without id
        // or with type 99 are missing.
        Assert.Equal([boost, skill, boost, hair], readItems);
        Assert.Equal([packs.GetById("default_gold")!, packs.GetById("default_silver")!], readPacks);
        var gold = readPacks[0];
        // The pack names hair and boost before their groups are read, yet it holds the very
        // records filled later. The repeated hair is kept, so a pack's list may contain
        // duplicates.
        Assert.Equal([hair, boost, hair], gold.items);
        Assert.Equal((true, 3, 50, BoosterPackType.default_gold), (gold.active, gold.dropCount, gold.currency2, gold.type));
        // Of the two extra rules the one with threshold 5 remains; the rule for 2 names no packs
        // and is dropped.
        var extra = Assert.Single(gold.extraPacks);
        Assert.Equal((5, BoosterPackType.default_black), (extra.treshold, Assert.Single(extra.packs).type));
        // The silver pack has neither items nor extra packs in the catalogue, and its lists come
        // out empty, not null.
        Assert.Equal((0, 0), (readPacks[1].items.Count, readPacks[1].extraPacks.Count));
        // Boost is read twice. The second entry gives stars 6 in place of 4 but has no other
        // values, and rareness 60, price 10, value 1.1 and the boost filter survive from the
        // first, so absent keys do not reset a record.
        Assert.Equal((6, 60, 10, 1.1f, true, InventoryItemFilter.boost), (boost.stars, boost.rareness, boost.sellPrice, boost.value, boost.stackable, boost.filter));
        // The unknown name tacticSkillX does not shorten the list: sidePosition1 stands in its
        // place, and the failed parse is logged as an error.
        Assert.Equal([FieldPlayerSkill.tacticSkill1, FieldPlayerSkill.sidePosition1], skill.validSkills);
        Assert.Equal((FieldPlayerPosition.leftWing, InventoryItemFilter.skill), (skill.validPosition, skill.filter));
        Assert.Equal((InventoryItemFilter.vanityLook, 4), (hair.filter, hair.assetId));
        Assert.Equal(0, configuration.GameConfiguration!.unstackableItemRefund);
        Assert.Contains("Failed to Parse Enum FieldPlayerSkill value: tacticSkillX", log.At(GameLogLevel.Error));
        // The prefix keeps other warnings out of the count, so a new skipped entry in the
        // catalogue means raising this number.
        Assert.Equal(5, log.At(GameLogLevel.Warning).Count(line => line.StartsWith("Skipped", StringComparison.Ordinal)));
        // ContainsId is needed here because GetById supplies a record for an unknown id, as other
        // tests rely on, and could not show that the item is missing.
        Assert.False(items.ContainsId("weird"));
    }

    [Fact]
    public void ACatalogueWithoutPacksGivesNoPacksAndTheRefundOfAPresentValue()
    {
        // The item type is given as the number 10 here, where the large catalogue also uses names,
        // and the reply holds one group but no "packs" key.
        rig.Transport.When(RequestTypes.GetPropertySet).Reply(BackendJson.Parse("{\"propertySet\":{\"g\":{\"items\":[{\"id\":\"hair\",\"type\":10,\"stars\":1}]}}}"));
        List<BoosterPackVO>? read = null;

        using var log = new LogCapture();
        service.LoadBoosterPacksAndItems((p, _) => read = p, Error);
        rig.Steps();

        // A missing pack list still counts as success: the callback gets an empty list and a
        // warning is logged. Had the error callback run instead, the variable would be null and
        // this check would fail.
        Assert.Empty(read!);
        Assert.Contains(log.At(GameLogLevel.Warning), line => line.Contains("no \"packs\"", StringComparison.Ordinal));
    }

    [Fact]
    public void AnInventoryIsReadIntoTheOneRecordOfItsPlayerAndAnInstanceOfAnUndeliveredOrStarlessItemIsLeftOut()
    {
        // An item counts as delivered for the reader once it has stars. Hair gets one, flat gets a
        // time stamp but no stars, and ghost is never prepared, so the last two must be left out.
        items.GetById("hair")!.stars = 1;
        items.GetById("flat")!.updateTimeStamp = 1;
        // The record and its list are taken before loading, so that the checks below can show that
        // the record is reused while its item list is replaced.
        var held = inventories.GetByPlayerId(PlayerId)!;
        var oldItems = held.items;
        rig.Transport.WhenEvent("getInventory").Reply(ScriptData(Inventory(
            [Pack("7a0000000000000000000001", "default_silver"), Pack("7a0000000000000000000002", "default_x")],
            [Item("7b0000000000000000000001", "hair"), Item("7b0000000000000000000002", "ghost"), Item("7b0000000000000000000003", "flat"),
             Item("7b0000000000000000000004", "hair")])));
        InventoryVO? loaded = null;

        using var log = new LogCapture();
        service.LoadInventory(PlayerId, inventory => loaded = inventory, Error);
        rig.Steps();

        Assert.Same(held, loaded);
        Assert.NotSame(oldItems, held.items);
        Assert.Same(players.GetById(PlayerId), held.player);
        // Four instances are sent and the first and fourth remain in their order; both are hair,
        // so two instances of one definition are not merged.
        Assert.Equal(["7b0000000000000000000001", "7b0000000000000000000004"], held.items!.Select(instance => instance.id!.ToString()));
        Assert.Same(items.GetById("hair"), held.items![0].item);
        // The instance in the inventory is also the record in the instance model, which lets other
        // replies naming the same id reach the same object.
        Assert.Same(itemInstances.GetById("7b0000000000000000000001"), held.items[0]);
        // Packs are not filtered the way items are: default_x was never in a catalogue, yet its
        // instance is kept with the record for that id.
        Assert.Equal([packs.GetById("default_silver"), packs.GetById("default_x")], held.packs!.Select(pack => pack.boosterPack));
        Assert.Equal(["Tried to deserialize invalid item instance: ghost", "Tried to deserialize invalid item instance: flat"], log.At(GameLogLevel.Error));
        Assert.Equal("""{"myPlayerId":"65a1b2c3d4e5f60718293a4c"}""", Attributes(rig.Transport.SentRequests.Single()));
    }

    // The writers' golden texts: an item instance with and without a time, none, a refunded drop, and the opened pack.
    [Fact]
    public void TheWritersGiveTheKeysTheBackendReadsInOrder()
    {
        // The writers are reached through the bound DeserializeService, and whole JSON texts are
        // compared, so a change in key order fails as well as a change in value.
        var deserializer = rig.Binder.GetInstance<com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer.DeserializeService>();
        var hair = items.GetById("hair")!;
        var dropped = new InventoryItemInstanceVO { id = "7b0000000000000000000001", item = hair, addedAt = 1_700_000_000_123 };
        var unset = new InventoryItemInstanceVO { id = "7b0000000000000000000002", item = hair };

        Assert.Equal("""{"id":"7b0000000000000000000001","itemId":"hair","addedAt":1700000000123}""",
            deserializer.Serialize<InventoryItemInstanceVO, BackendData>(dropped)!.ToJson());
        // An unset time is written as an explicit null, while a missing instance, in the next
        // check, becomes an empty object.
        Assert.Equal("""{"id":"7b0000000000000000000002","itemId":"hair","addedAt":null}""", deserializer.Serialize<InventoryItemInstanceVO, BackendData>(unset)!.ToJson());
        Assert.Equal("{}", deserializer.Serialize<InventoryItemInstanceVO, BackendData>(null)!.ToJson());
        // The refund of 25 held in currency2 is not written; the item id is the one key of a
        // rejected drop.
        Assert.Equal("""{"itemId":"hair"}""", deserializer.Serialize<RejectedInventoryItemVO, BackendData>(new RejectedInventoryItemVO { item = hair, currency2 = 25 })!.ToJson());
        var pack = new BoosterPackInstanceVO { id = "7a0000000000000000000001", boosterPack = packs.GetById("default_gold"), droppedItems = [dropped] };
        // The pack's rejected items were never set, and the writer still gives an empty list for
        // them.
        Assert.Equal("""{"id":"7a0000000000000000000001","packId":"default_gold","droppedItemInstances":[{"id":"7b0000000000000000000001","itemId":"hair","addedAt":1700000000123}],"rejectedItemInstances":[]}""",
            service.WritePackInstance(pack).ToJson());
        // An inventory can be read but not written: asking for its text throws.
        Assert.Throws<NotImplementedException>(() => deserializer.Serialize<InventoryVO, BackendData>(new InventoryVO()));
    }

    // Each operation, what it sends, and what its callback heard.
    [Theory]
    [InlineData("getInventory", """{"myPlayerId":"65a1b2c3d4e5f60718293a4c"}""", "inventory:1")]
    [InlineData("buyBoosterPack", """{"id":"default_gold","amount":3}""", "inventory:1")]
    [InlineData("openBoosterPack", """{"packInstance":{"id":"7a0000000000000000000001","packId":"default_gold","droppedItemInstances":[],"rejectedItemInstances":[]}}""", "opened")]
    [InlineData("consumeItem", """{"fieldPlayerId":{"$oid":"66a1b2c3d4e5f60718293a01"},"itemId":"hair","itemInstanceId":"7b0000000000000000000001"}""", "inventory:1 player:66a1b2c3d4e5f60718293a01")]
    [InlineData("applyFieldPlayerAppearance", """{"fieldPlayerId":{"$oid":"66a1b2c3d4e5f60718293a01"},"facialHairItemInstance":{},"hairCutItemInstance":{"id":"7b0000000000000000000001","itemId":"hair","addedAt":null},"tattooItemInstance":{},"lookItemInstance":{}}""", "player:66a1b2c3d4e5f60718293a01")]
    [InlineData("sellItem", """{"itemInstanceId":"7b0000000000000000000001","itemId":"hair"}""", "inventory:1")]
    public void EachOperationSendsItsAttributesAndReadsItsReplyIntoTheSharedRecords(string eventKey, string attributes, string answer)
    {
        // Without a star the hair in the reply would be left out on reading, and the callbacks
        // would hear "inventory:0" where the rows expect 1.
        items.GetById("hair")!.stars = 1;
        // One reply serves all the rows: it carries both an inventory and a field player, and each
        // callback reports just the parts its operation passes on.
        rig.Transport.WhenEvent(eventKey).Reply(ScriptData(Inventory([], [Item("7b0000000000000000000009", "hair")]),
            "fieldPlayer", new RequestData().AddObject("_id", new RequestData().AddString("$oid", FieldPlayerId))));
        var instance = new InventoryItemInstanceVO { id = "7b0000000000000000000001", item = items.GetById("hair") };
        var player = fieldPlayers.GetById(FieldPlayerId)!;

        Call(eventKey, instance, player);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Single();
        Assert.Equal((eventKey, attributes), (sent.EventKey, Attributes(sent)));
        // Update announcements are filtered out because this test is about the operation's own
        // callback. An "error:" entry would stay in the list and fail the comparison.
        Assert.Equal([answer], heard.Where(entry => !entry.StartsWith("updated", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnOpeningReadsTheBackendsRollIntoTheGivenPackAndRefillsTheInventoryBeforeTheCallback()
    {
        // Both definitions need stars before the reply is read, or their instances would be
        // dropped from the inventory.
        items.GetById("hair")!.stars = 1;
        items.GetById("boost")!.stars = 4;
        var held = inventories.GetByPlayerId(PlayerId)!;
        var pack = new BoosterPackInstanceVO { id = "7a0000000000000000000001", boosterPack = packs.GetById("default_gold"), droppedItems = [], rejectedItems = [] };
        var opened = new RequestData().AddString("id", "7a0000000000000000000001").AddString("packId", "default_gold")
            .AddObjectList("droppedItemInstances", [Item("7b0000000000000000000005", "boost"), Item("7b0000000000000000000006", "hair")])
            .AddObjectList("rejectedItemInstances", [new RequestData().AddString("itemId", "hair").AddNumber("refund", 25)]);
        // The inventory and the opened pack list the same two instance ids, which is what allows
        // the check for one shared object below.
        rig.Transport.WhenEvent("openBoosterPack").Reply(ScriptData(Inventory([], [Item("7b0000000000000000000005", "boost"), Item("7b0000000000000000000006", "hair")]),
            "packInstance", opened));
        string? seen = null;

        // The text is composed inside the callback, so it records the state at that moment.
        // Expecting two items and both drops there proves that the inventory and the pack were
        // filled before the callback ran.
        service.OpenBoosterPack(pack, () => seen = held.items!.Count + " items, dropped " + string.Join(",", pack.droppedItems!.Select(item => item.item!.id!.ToString())), Error);
        rig.Steps();

        Assert.Equal("2 items, dropped boost,hair", seen);
        Assert.Same(held.items![0], pack.droppedItems![0]);
        var rejected = Assert.Single(pack.rejectedItems!);
        // The backend's "refund" of 25 arrives as currency2 of the rejected drop, beside the
        // shared hair record.
        Assert.Equal((items.GetById("hair"), 25), (rejected.item, rejected.currency2));
    }

    [Fact]
    public void PushesRefillTheInventoryAndAnnounceItAndTheAddedPushesShowTheirToasts()
    {
        items.GetById("hair")!.stars = 1;
        var held = inventories.GetByPlayerId(PlayerId)!;
        // Four pushes follow: a full inventory, an update without data, added items with unrelated
        // data and added packs without data. The last two show their toasts whatever they carry.
        rig.Transport.InjectScriptMessage(ScriptMessage_inventoryUpdated.CODE, Inventory([Pack("7a0000000000000000000001", "default_gold")], [Item("7b0000000000000000000001", "hair")]));
        rig.Transport.InjectScriptMessage(ScriptMessage_inventoryUpdated.CODE, null);
        rig.Transport.InjectScriptMessage(ScriptMessage_inventoryItemsAdded.CODE, new RequestData().AddString("anything", "x"));
        rig.Transport.InjectScriptMessage(ScriptMessage_inventoryPacksAdded.CODE, null);
        rig.Steps();

        // One announcement for four pushes: the update without data neither announces nor empties
        // the inventory, and the added pushes leave the signal alone.
        Assert.Equal(["updated:1/1"], heard);
        Assert.Equal((1, 1), (held.items!.Count, held.packs!.Count));
        Assert.Equal(2, rig.Messages.Shown.Count);
        // The texts are sorted so that the comparison does not depend on the order in which the
        // message objects are found.
        var texts = EngineObject.FindObjectsOfType<com.quorvane.larkspire.mvcs.common.view.ui.UiModalMessage>().Select(message => message.message!.Text).Order();
        Assert.Equal(["New items", "New packs"], texts);
    }

    [Fact]
    public void ALookOfNoFieldPlayerIsRefusedAtOnceWithoutARequest()
    {
        // The appearance has no field player, so the error callback receives the key fieldPlayerId
        // with REQUIRED, in place of "accepted", and nothing reaches the transport.
        service.AcceptFieldPlayerAppearance(new FieldPlayerCustomAppearanceVO(), _ => heard.Add("accepted"), errors => heard.Add(BackendJsonOf(errors)));
        rig.Steps();

        Assert.Equal(["""{"fieldPlayerId":"REQUIRED"}"""], heard);
        Assert.Empty(rig.Transport.SentRequests);
    }

    [Fact]
    public void OfflineEveryOperationFailsAtOnceAndCallsNothingBack()
    {
        var mock = new MockInventoryService();
        var instance = new InventoryItemInstanceVO();
        // Kept as separate delegates so that each call gets its own check for the exception; in
        // one block the first throw would hide the rest. The empty list afterwards shows that the
        // error callback is not used either.
        Action[] operations =
        [
            () => mock.LoadBoosterPacksAndItems((_, _) => heard.Add("called"), Error),
            () => mock.LoadInventory(PlayerId, _ => heard.Add("called"), Error),
            () => mock.BuyBoosterPack(new BoosterPackVO(), 1, _ => heard.Add("called"), Error),
            () => mock.OpenBoosterPack(new BoosterPackInstanceVO(), () => heard.Add("called"), Error),
            () => mock.ConsumeItem(instance, new FieldPlayerVO(), (_, _) => heard.Add("called"), Error),
            () => mock.AcceptFieldPlayerAppearance(new FieldPlayerCustomAppearanceVO(), _ => heard.Add("called"), Error),
            () => mock.SellItem(instance, _ => heard.Add("called"), Error),
        ];

        Assert.All(operations, operation => Assert.Throws<NotImplementedException>(operation));
        Assert.Empty(heard);
    }

    /// <summary>
    /// Maps an event key of the theory to the service call that should send it, with arguments
    /// matching the row's expected attributes, such as the amount 3. Its callbacks write the answer
    /// text that the row compares.
    /// </summary>
    private void Call(string eventKey, InventoryItemInstanceVO instance, FieldPlayerVO player)
    {
        // Inside this method the name means this callback, not the static helper that builds reply
        // data.
        void Inventory(InventoryVO? inventory) => heard.Add("inventory:" + inventory?.items?.Count);
        switch (eventKey)
        {
            case "getInventory":
                service.LoadInventory(PlayerId, Inventory, Error);
                break;
            case "buyBoosterPack":
                service.BuyBoosterPack(packs.GetById("default_gold")!, 3, Inventory, Error);
                break;
            case "openBoosterPack":
                service.OpenBoosterPack(new BoosterPackInstanceVO { id = "7a0000000000000000000001", boosterPack = packs.GetById("default_gold") }, () => heard.Add("opened"), Error);
                break;
            case "consumeItem":
                service.ConsumeItem(instance, player, (inventory, read) => heard.Add("inventory:" + inventory?.items?.Count + " player:" + read?.id?.ToString()), Error);
                break;
            case "applyFieldPlayerAppearance":
                // Just the haircut is set; the other three slots stay null and are sent as empty
                // objects, as the row expects.
                service.AcceptFieldPlayerAppearance(new FieldPlayerCustomAppearanceVO { fieldplayer = player, hairCut = instance }, read => heard.Add("player:" + read?.id?.ToString()), Error);
                break;
            // Stands for "sellItem", but any key without a case of its own lands here too, so a
            // new row needs its own case.
            default:
                service.SellItem(instance, Inventory, Error);
                break;
        }
    }

    private void Error(IReadOnlyDictionary<string, object?> errors) => heard.Add("error:" + BackendJsonOf(errors));

    /// <summary>
    /// Folds the errors into one JSON object with each value turned into text, giving for example
    /// {"fieldPlayerId":"REQUIRED"}.
    /// </summary>
    private static string BackendJsonOf(IReadOnlyDictionary<string, object?> errors) =>
        errors.Aggregate(new RequestData(), (data, entry) => data.AddString(entry.Key, entry.Value?.ToString())).ToJson();

    // The request's own attributes, without the envelope's keys.
    private static string Attributes(RecordedRequest request)
    {
        // Rebuilds the attributes in the order the request holds them, so the expected texts
        // depend on that order. Values are copied by type, and one that is neither an object, a
        // text nor a double is left out of the result.
        var attributes = new RequestData();
        foreach (var key in request.Data.Keys.Where(key => key is not ("@class" or "eventKey" or "requestId" or "requestType")))
        {
            switch (request.Data[key])
            {
                case BackendData data:
                    attributes.AddObject(key, data);
                    break;
                case string text:
                    attributes.AddString(key, text);
                    break;
                case double number:
                    attributes.AddNumber(key, number);
                    break;
            }
        }

        return attributes.ToJson();
    }

    private static RequestData ScriptData(BackendData inventory) => new RequestData().AddObject("scriptData", new RequestData().AddObject("inventory", inventory));

    /// <summary>
    /// Places a second object beside the inventory under the given key, such as the opened pack or
    /// the field player.
    /// </summary>
    private static RequestData ScriptData(BackendData inventory, string key, BackendData more) =>
        new RequestData().AddObject("scriptData", new RequestData().AddObject("inventory", inventory).AddObject(key, more));

    /// <summary>
    /// The "$oid" is the own player's id, so the reader finds the inventory record that the tests
    /// took from the model beforehand.
    /// </summary>
    private static RequestData Inventory(BackendData?[] packList, BackendData?[] itemList) => new RequestData()
        .AddObject("_id", new RequestData().AddString("$oid", PlayerId)).AddObjectList("packs", packList).AddObjectList("items", itemList);

    private static RequestData Pack(string id, string packId) => new RequestData().AddString("id", id).AddString("packId", packId);

    /// <summary>
    /// Carries no "addedAt", so instances read from these replies come without a time from the
    /// backend.
    /// </summary>
    private static RequestData Item(string id, string itemId) => new RequestData().AddString("id", id).AddString("itemId", itemId);
}
