/*
 * Runs the opening of a pack and the sale of an item through their commands, with the backend's
 * answers scripted on the rig's transport. The constructor makes listeners on the result signals
 * append short texts to one shared trail, so a single joined string proves both what was announced
 * and in which order. A test scripts the answer first, dispatches the signal, checks what changed
 * at once, and then steps the rig to let the answer arrive. The inventory starts with two packs of
 * one kind, and the later one is the pack being opened.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.controller;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.inventory.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.league;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>Opening a pack and selling an item, on the backend service over a scripted backend.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class PackOpeningAndSaleTests : DialogTextsFixture
{
    private const string PlayerId = InventoryServiceRig.PlayerId;
    private const string PackId = "7a0000000000000000000001";

    private readonly InventoryServiceRig rigged = new();
    private readonly SignalCommandBinder commands;
    /// <summary>
    /// Bound as a value in the constructor, so the listeners there and whatever is injected with a
    /// Trail write into this same list.
    /// </summary>
    private readonly LeagueCommandsTests.Trail trail = new();
    private readonly InventoryVO inventory;
    private readonly BoosterPackInstanceVO pack;

    public PackOpeningAndSaleTests()
    {
        var binder = rig.Binder;
        binder.Bind<LeagueCommandsTests.Trail>().ToValue(trail);
        binder.Bind<PlayerUpdatedSignal>().ToSingleton();
        binder.Bind<BoosterPackOpenedSignal>().ToSingleton();
        binder.Bind<OpeningBoosterPackFailed>().ToSingleton();
        binder.Bind<OpenBoosterPackSignal>().ToSingleton();
        binder.Bind<SellItemSignal>().ToSingleton();
        commands = new SignalCommandBinder { injectionBinder = binder };
        // The second command leaves "reached" in the trail. Because the two run in sequence, that
        // step appears only when the first command lets the sequence go on; the refused cases
        // below expect it to be missing.
        commands.Bind<OpenBoosterPackSignal>().To<OpenBoosterPackCommand>().To<LeagueCommandsTests.ReachedCommand>().InSequence();
        commands.Bind<SellItemSignal>().To<SellItemCommand>().To<LeagueCommandsTests.ReachedCommand>().InSequence();
        // Written as packs/items: "inventory:1/2" is one pack and two items. A null list prints as
        // nothing instead of throwing.
        binder.GetInstance<InventoryUpdatedSignal>().AddListener(updated => trail.Steps.Add("inventory:" + updated.packs?.Count + "/" + updated.items?.Count));
        binder.GetInstance<PlayerUpdatedSignal>().AddListener(player => trail.Steps.Add("player:" + player.currency2));
        // Kept item ids stand before the slash and refunded ones after it with their coins, so
        // "opened:boost+hair/hair=25" is two items kept and one hair turned into 25 coins.
        binder.GetInstance<BoosterPackOpenedSignal>().AddListener((opened, kept, refunded) =>
            trail.Steps.Add("opened:" + string.Join("+", kept.Select(drop => drop.item!.id!.ToString())) + "/" + string.Join("+", refunded.Select(drop => drop.item!.id + "=" + drop.currency2))));
        binder.GetInstance<OpeningBoosterPackFailed>().AddListener(failed => trail.Steps.Add("failed"));
        // 50 coins here and the price of 40 for hair below are the figures behind the sale's
        // expected 90.
        players.MyPlayer!.currency2 = 50;
        items.GetById("hair")!.stars = 1;
        items.GetById("boost")!.stars = 4;
        items.GetById("hair")!.sellPrice = 40;
        inventory = rigged.Inventories.GetByPlayerId(PlayerId)!;
        pack = new BoosterPackInstanceVO { id = PackId, boosterPack = packs.GetById("default_silver") };
        // A second pack of the same kind under another id. It shows that the pack is removed by
        // instance and not by kind, and it is what remains in the inventory after a successful
        // opening.
        inventory.packs!.Add(new BoosterPackInstanceVO { id = "7a0000000000000000000002", boosterPack = pack.boosterPack });
        inventory.packs.Add(pack);
    }

    private ServiceRig rig => rigged.Rig;

    private BaseModel<InventoryItemVO> items => rigged.Items;

    private BoosterPackModel packs => rigged.Packs;

    private PlayerModel players => rigged.Players;

    /// <summary>
    /// The rig is disposed first, while the base fixture it runs under is still in place.
    /// </summary>
    public override void Dispose()
    {
        rigged.Dispose();
        base.Dispose();
    }

    // The backend's answer to the opening, what the player saw, where the pack is afterwards, and the messages shown.
    [Theory]
    [InlineData("", "player:50,opened:boost+hair/hair=25,inventory:1/2,reached", "gone", "")]
    [InlineData("3200", "inventory:2/0,failed", "last", "info:Information")]
    [InlineData("1101", "inventory:2/0,failed", "last", "")]
    public void AnOpeningAnnouncesTheBackendsRollAndARefusalPutsThePackBackAtTheEnd(string refusal, string steps, string where, string messages)
    {
        // An empty refusal stands for a successful answer; any other text is parsed as the
        // backend's error code. The script must be set before the dispatch, since the request goes
        // out from there.
        if (refusal.Length == 0)
            rig.Transport.WhenEvent("openBoosterPack").Reply(Opened());
        else
            rig.Transport.WhenEvent("openBoosterPack").Error(new RequestData().AddNumber("ErrorCode", int.Parse(refusal, System.Globalization.CultureInfo.InvariantCulture)));
        // A roll already sitting on the pack must not count. The request below is expected with
        // empty drop lists, and the "opened" step names only the items from the reply.
        pack.droppedItems = [new InventoryItemInstanceVO { id = "device-roll", item = items.GetById("hair") }];

        using var log = new LogCapture();
        rig.Binder.GetInstance<OpenBoosterPackSignal>().Dispatch(pack);
        // Checked before any step: the pack leaves the inventory as soon as the signal is
        // dispatched, without waiting for the backend.
        Assert.DoesNotContain(pack, inventory.packs!);
        rig.Steps(10);

        Assert.Equal(steps, string.Join(",", trail.Steps));
        // For "gone" the last entry must be the other pack; for "last" the very same pack object
        // must be back, not a copy with its id.
        Assert.Equal(where == "last", ReferenceEquals(inventory.packs!.LastOrDefault(), pack));
        Assert.Equal("""{"id":"7a0000000000000000000001","packId":"default_silver","droppedItemInstances":[],"rejectedItemInstances":[]}""",
            rig.Transport.SentRequests.Single().Data.GetData("packInstance")!.ToJson());
        Assert.Equal(messages, string.Join(",", rig.Messages.Shown));
        // Of the two refusals, only 1101 is logged as an error with the command's prefix and shows
        // no message; 3200 shows an info message and logs no such line.
        Assert.Equal(refusal == "1101", log.At(GameLogLevel.Error).Any(line => line.StartsWith(OpenBoosterPackCommand.ERROR_PREFIX, StringComparison.Ordinal)));
        // The coins stay at 50 even on success: the refund of 25 is reported with the opening, but
        // this reply carries no new balance for the player.
        Assert.Equal(50, players.MyPlayer!.currency2);
        if (refusal.Length == 0)
        {
            // The slice drops the "design:" prefix that each call is expected to carry; a shorter
            // call would throw here. Kept items are reported before the refunded one.
            Assert.Equal(["boosterPack:opened:default_silver", "boosterPack.opened", "inventoryItem:droped:boost", "inventoryItem:droped:hair", "inventoryItem:rejected:hair"],
                rig.Analytics.Calls.Select(call => call["design:".Length..]));
        }
    }

    [Fact]
    public void APackNoLongerHeldShowsTheDialogSendsNothingAndUnlocksThePackScreen()
    {
        // Taking the pack out beforehand makes the command meet a pack the player does not hold.
        inventory.packs!.Remove(pack);

        rig.Binder.GetInstance<OpenBoosterPackSignal>().Dispatch(pack);
        rig.Steps();

        // A lone "failed" step also proves that no inventory update was announced and that the
        // sequence stopped before the second command.
        Assert.Equal(["failed"], trail.Steps);
        Assert.Equal(["error:dialog_headline_cannot_open_booster_pack"], rig.Messages.Shown);
        Assert.Empty(rig.Transport.SentRequests);
    }

    // The backend's answer to the sale, and whether an account record arrived before it.
    [Theory]
    [InlineData("", false, "inventory:2/0,player:90,reached", 90)]
    [InlineData("3201", false, "inventory:2/0,player:90,inventory:2/1,player:50", 50)]
    [InlineData("3201", true, "inventory:2/0,player:90,inventory:2/1,player:70", 70)]
    public void ASaleTakesTheItemAndCreditsAtOnceAndARefusalBringsBothBackUnlessTheBackendsRecordCame(string refusal, bool record, string steps, long coins)
    {
        // Added straight to the list without a signal, so the trail is still empty when the sale
        // starts.
        var hair = new InventoryItemInstanceVO { id = "7b0000000000000000000001", item = items.GetById("hair") };
        inventory.items!.Add(hair);
        if (refusal.Length == 0)
            rig.Transport.WhenEvent("sellItem").Reply(new RequestData().AddObject("scriptData", new RequestData()));
        else
            rig.Transport.WhenEvent("sellItem").Error(new RequestData().AddNumber("ErrorCode", 3201));

        rig.Binder.GetInstance<SellItemSignal>().Dispatch(hair);
        // 50 + 40 = 90 before any answer has come: the sale is credited at once.
        Assert.Equal(90, players.MyPlayer!.currency2);
        // An account record with 70 coins arrives between the sale and its refusal. It replaces
        // the credited balance, so the refusal must leave 70 alone; taking the price off again
        // would give 30. Without the record, 90 - 40 returns to 50.
        if (record)
            rig.Binder.GetInstance<DeserializeService>().Deserialize<BackendData, PlayerVO>(new RequestData().AddString("userId", PlayerId).AddNumber("currency2", 70));
        rig.Steps(10);

        Assert.Equal(steps, string.Join(",", trail.Steps));
        Assert.Equal(coins, players.MyPlayer.currency2);
        Assert.Equal(refusal.Length > 0, inventory.items!.Contains(hair));
        // The same single info message is expected whether the backend accepts the sale or refuses
        // it.
        Assert.Equal(["info:Information"], rig.Messages.Shown);
        // Only these two fields are copied out and compared, so other fields in the request do not
        // affect the result. Single also fails the test if the sale was sent twice or not at all.
        Assert.Equal("""{"itemInstanceId":"7b0000000000000000000001","itemId":"hair"}""",
            new RequestData().AddString("itemInstanceId", rig.Transport.SentRequests.Single().Data.GetString("itemInstanceId"))
                .AddString("itemId", rig.Transport.SentRequests.Single().Data.GetString("itemId")).ToJson());
    }

    /// <summary>
    /// Builds the successful answer in two halves: the pack with its roll, which feeds the "opened"
    /// step, and the whole inventory afterwards, which feeds "inventory:1/2". The rejected hair has
    /// no instance id, only its item id and refund, since it never becomes an owned item.
    /// </summary>
    private static RequestData Opened()
    {
        var opened = new RequestData().AddString("id", PackId).AddString("packId", "default_silver")
            .AddObjectList("droppedItemInstances", [Item("7b0000000000000000000005", "boost"), Item("7b0000000000000000000006", "hair")])
            .AddObjectList("rejectedItemInstances", [new RequestData().AddString("itemId", "hair").AddNumber("refund", 25)]);
        // Lists only the other pack; the opened one is absent, which agrees with its early removal
        // on the client.
        var replied = new RequestData().AddObject("_id", new RequestData().AddString("$oid", PlayerId))
            .AddObjectList("packs", [new RequestData().AddString("id", "7a0000000000000000000002").AddString("packId", "default_silver")])
            .AddObjectList("items", [Item("7b0000000000000000000005", "boost"), Item("7b0000000000000000000006", "hair")]);
        return new RequestData().AddObject("scriptData", new RequestData().AddObject("packInstance", opened).AddObject("inventory", replied));
    }

    private static RequestData Item(string id, string itemId) => new RequestData().AddString("id", id).AddString("itemId", itemId);
}
