/*
 * Runs the start-up commands for the catalogue and the inventory, and the purchase of booster
 * packs, against a scripted backend. The constructor binds the signals and adds listeners that
 * write short words into one trail, where the last command of a sequence also leaves "reached". A
 * test scripts the answers, binds a command sequence, dispatches its signal and steps the rig so
 * that the replies arrive. The joined trail then shows which steps ran, in what order, and where a
 * sequence stopped.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.view.ui;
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
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.BackendClient.Testing;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.league;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>The catalogue and inventory start-up steps and the pack purchase, on the backend service over a scripted backend.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class InventoryCommandsTests : DialogTextsFixture
{
    private const string PlayerId = InventoryServiceRig.PlayerId;

    /// <summary>
    /// Owns the service rig and the models; the short properties below only pass on to it.
    /// </summary>
    private readonly InventoryServiceRig inventory = new();
    private readonly SignalCommandBinder commands;
    private readonly LeagueCommandsTests.Trail trail = new();

    public InventoryCommandsTests()
    {
        var binder = rig.Binder;
        binder.Bind<LeagueCommandsTests.Trail>().ToValue(trail);
        // Singletons, so that the listeners added below and the commands under test get the same
        // signal object. With separate instances the trail would stay empty.
        binder.Bind<BoosterPacksBoughtSignal>().ToSingleton();
        binder.Bind<OpenShopSignal>().ToSingleton();
        binder.Bind<BuyBoosterPackSignal>().ToSingleton();
        binder.Bind<AvailableBoosterPacksUpdatedSignal>().ToSingleton();
        binder.Bind<LeagueCommandsTests.RunSignal>().ToSingleton();

        commands = new SignalCommandBinder { injectionBinder = binder };
        // The pack count goes into the trail, so "updated:4" tells the reply's inventory apart
        // from an earlier one.
        binder.GetInstance<InventoryUpdatedSignal>().AddListener(inventory => trail.Steps.Add("updated:" + inventory.packs?.Count));
        binder.GetInstance<BoosterPacksBoughtSignal>().AddListener(() => trail.Steps.Add("bought"));
        binder.GetInstance<OpenShopSignal>().AddListener(currency => trail.Steps.Add("shop:" + currency));
        binder.GetInstance<AvailableBoosterPacksUpdatedSignal>().AddListener(list => trail.Steps.Add("packs:" + list.Count));
        // Supplies the headline that the purchase test looks for when the coins are short.
        Localization.LoadCSV("KEY,English\ndialog_headline_currency2_missing,Not enough coins\ndialog_message_currency2_missing,Get more coins.\n"u8.ToArray(), true);
    }

    private ServiceRig rig => inventory.Rig;

    private InventoryModel inventories => inventory.Inventories;

    private BoosterPackModel packs => inventory.Packs;

    private PlayerModel players => inventory.Players;

    public override void Dispose()
    {
        inventory.Dispose();
        base.Dispose();
    }

    // The catalogue's answer (a reply, or an error value) and the steps the start-up takes.
    [Theory]
    [InlineData("", "packs:1,updated:1,reached")]
    [InlineData("NOT_FOUND", "updated:1,reached")]
    [InlineData("UNKNOWN", "updated:1,reached")]
    [InlineData("BROKEN", "")]
    public void TheCatalogueLetsTheStartUpGoOnWhenTheBackendHasNoneAndTheInventoryFollows(string catalogueError, string steps)
    {
        AnswerCatalogue(catalogueError);
        rig.Transport.WhenEvent("getInventory").Reply(Reply(1));
        // In sequence, a command starts only after the one before it has finished, so a failing
        // step keeps "reached" out of the trail.
        commands.Bind<LeagueCommandsTests.RunSignal>().To<LoadBoosterPacksAndItemsCommand>().To<LoadInventoryCommand>().To<LeagueCommandsTests.ReachedCommand>()
            .InSequence();

        using var log = new LogCapture();
        rig.Binder.GetInstance<LeagueCommandsTests.RunSignal>().Dispatch();
        // Replies come in while the rig steps, not during Dispatch; ten steps leave room for both
        // requests.
        rig.Steps(10);

        Assert.Equal(steps, string.Join(",", trail.Steps));
        Assert.Equal(catalogueError == "BROKEN", log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load login step", StringComparison.Ordinal)));
        // The pack can be looked up even when the catalogue failed, with a drop count of 0. The
        // reply brings it to 3.
        Assert.Equal(catalogueError == "" ? 3 : 0, packs.GetById("default_gold")!.dropCount);
    }

    /// <summary>
    /// Unlike a missing catalogue, a failed inventory is fatal. The trail ends at "packs:1", which
    /// shows that the first step had worked.
    /// </summary>
    [Fact]
    public void AnInventoryThatCannotBeLoadedStopsTheStartUp()
    {
        AnswerCatalogue("");
        rig.Transport.WhenEvent("getInventory").Error(new RequestData().AddString("myPlayerId", "FORBIDDEN"));
        commands.Bind<LeagueCommandsTests.RunSignal>().To<LoadBoosterPacksAndItemsCommand>().To<LoadInventoryCommand>().To<LeagueCommandsTests.ReachedCommand>()
            .InSequence();

        using var log = new LogCapture();
        rig.Binder.GetInstance<LeagueCommandsTests.RunSignal>().Dispatch();
        rig.Steps(10);

        Assert.Equal(["packs:1"], trail.Steps);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load inventory", StringComparison.Ordinal));
    }

    // The coins held, the backend's answer, what the buy did, and whether a request went out.
    [Theory]
    [InlineData(150, "", "updated:4,bought,reached", true)]
    [InlineData(149, "", "shop:currency2", false)]
    [InlineData(500, "9002", "shop:currency2", true)]
    public void ABuyTestsTheBalanceAgainstAmountTimesPriceAndChangesNothingBeforeTheReply(long coins, string refusal, string steps, bool sent)
    {
        // Gives the missing-coins message a place to appear, so that its headline can be read back
        // below.
        var dialogs = DialogTemplates.AddFactory(new SceneObject("UI Root").AddComponent<UiRoot>(), UiStyleAtlas.Build(), useStatic: true);
        players.MyPlayer!.currency2 = coins;
        // Fetched before the purchase and checked again after it, so the reply has to update this
        // same object and not replace it in the model.
        var inventory = inventories.GetByPlayerId(PlayerId)!;
        var pack = packs.GetById("default_gold")!;
        // Set by hand because this test loads no catalogue.
        pack.currency2 = 50;
        if (refusal.Length == 0)
            rig.Transport.WhenEvent("buyBoosterPack").Reply(Reply(4));
        else
            rig.Transport.WhenEvent("buyBoosterPack").Error(new RequestData().AddNumber("ErrorCode", 9002));
        commands.Bind<BuyBoosterPackSignal>().To<BuyBoosterPackCommand>().To<LeagueCommandsTests.ReachedCommand>().InSequence();

        rig.Binder.GetInstance<BuyBoosterPackSignal>().Dispatch(pack, 3);
        // Checked between Dispatch and the first step, when no reply can have arrived: nothing is
        // added in advance.
        Assert.Empty(inventory.packs!);
        rig.Steps(10);

        Assert.Equal(steps, string.Join(",", trail.Steps));
        // Comparing the whole list also shows that a purchase sends one request and a refused
        // balance none.
        Assert.Equal(sent ? ["""{"id":"default_gold","amount":3}"""] : [], rig.Transport.SentRequests.Select(request => Attributes(request.Data)));
        // The balance stays as it was even after a successful purchase; this reply carries no new
        // one, and the command does not subtract the price itself.
        Assert.Equal(coins, players.MyPlayer.currency2);
        // Three packs were bought but four are expected, because the inventory takes over the list
        // in the reply instead of adding the amount to its own.
        Assert.Equal(refusal.Length == 0 && sent ? 4 : 0, inventory.packs!.Count);
        var headlines = EngineObject.FindObjectsOfType<UiModalMessage>().Where(message => message.SceneObject.ActiveInHierarchy).Select(message => message.message!.Text);
        // Only active messages count. The dialog belongs to the balance check made before sending,
        // so the row refused by the backend opens the shop without it.
        Assert.Equal(coins < 150 ? ["Not enough coins"] : [], headlines);
        // Analytics are recorded only for a completed purchase, and in this order; 150 is three
        // times 50.
        Assert.Equal(refusal.Length == 0 && sent
            ? ["currency:currency2:150:boosterPacks:buy", "design:boosterPack:bought:default_gold", "design:boosterPack.bought"]
            : [], rig.Analytics.Calls);
        if (rig.Analytics.DesignData.Count > 0)
        {
            Assert.Equal(3f, rig.Analytics.DesignValues.Single().Value);
            Assert.Equal(new Dictionary<string, object> { ["amount"] = 3, ["pack"] = "default_gold", ["coins"] = 150 }, rig.Analytics.DesignData.Single().Data);
        }

        // The factory was set up for static use, so the test destroys its object itself and does
        // not leave it for the next one.
        EngineObject.Destroy(dialogs.SceneObject);
    }

    /// <summary>
    /// Scripts one answer to the property set request: the given error, or a catalogue with one
    /// pack and one item when the text is empty.
    /// </summary>
    private void AnswerCatalogue(string error)
    {
        if (error.Length > 0)
        {
            rig.Transport.When(RequestTypes.GetPropertySet).Error(new RequestData().AddString("propertySetShortCode", error));
            // Returns here so that the successful reply is not scripted on top of the error.
            return;
        }

        rig.Transport.When(RequestTypes.GetPropertySet).Reply(BackendJson.Parse("""
            {"propertySet": {"packs": {"unstackableRefund": 25, "packs": [{"id": "default_gold", "dropCount": 3, "currency2": 50, "items": ["hair"]}]},
                             "looks": {"items": [{"id": "hair", "type": 10, "stars": 1, "assetId": 4}]}}}
            """));
    }

    /// <summary>
    /// Builds an inventory of the test player with packs p1, p2 and so on, all of the kind
    /// default_gold, and no items. Loading and buying share this shape, so the count alone tells a
    /// test which reply was applied.
    /// </summary>
    private static RequestData Reply(int packCount) => new RequestData().AddObject("scriptData", new RequestData().AddObject("inventory", new RequestData()
        .AddObject("_id", new RequestData().AddString("$oid", PlayerId))
        .AddObjectList("packs", Enumerable.Range(1, packCount).Select(index => (BackendData?)new RequestData().AddString("id", "p" + index).AddString("packId", "default_gold")).ToList())
        .AddObjectList("items", [])));

    /// <summary>
    /// Copies only the id and the amount into a new object, so the comparison has a fixed field
    /// order and ignores anything else the request carries.
    /// </summary>
    private static string Attributes(BackendData sent) =>
        new RequestData().AddString("id", sent.GetString("id")).AddNumber("amount", sent.GetLong("amount")).ToJson();
}
