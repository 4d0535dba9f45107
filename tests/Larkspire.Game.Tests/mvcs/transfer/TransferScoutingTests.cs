/*
 * Drives the scouting commands by signal and checks what reaches the backend, the model and the
 * user. The constructor binds models, service and signals in the rig's binder and then maps the
 * signals to their commands. A test scripts replies on the transport, dispatches a signal and
 * calls rig.Steps to let the exchange finish, after which it inspects the sent requests, the model
 * and heard. GameTimer is static, so it is reset before and after each test.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>Scouting transfer-market players over a scripted backend on a fixed clock: loads, levels and the paid finish.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TransferScoutingTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;
    private const string ScoutedPlayer = "6a00000000000000000000a1";
    private const string DroppedPlayer = "6a00000000000000000000a2";

    private readonly ServiceRig rig = new(clock: new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime));
    private readonly TransferScoutingModel scoutings = new() { TransferScoutingPropertiesVO = new TransferScoutingPropertiesVO { cost = 10 } };
    private readonly PlayerModel accounts = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly SignalCommandBinder commands;
    private readonly List<string> heard = [];

    public TransferScoutingTests()
    {
        GameTimer.ResetForTests();
        // The models are bound before the service is created, so that Create finds the same
        // instances that the tests inspect.
        rig.Binder.Bind<ITransferScoutingModel>().ToValue(scoutings);
        rig.Binder.Bind<IPlayerModel>().ToValue(accounts);
        var service = rig.Create<GameSparksTransferScoutingService>();
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
        rig.Binder.Bind<ITransferScoutingService>().ToValue(service);
        var updated = new ScoutedTransferFieldPlayerUpdatedSignal();
        updated.AddListener(() => heard.Add("updated"));
        rig.Binder.Bind<ScoutedTransferFieldPlayerUpdatedSignal>().ToValue(updated);
        var shop = new OpenShopSignal();
        shop.AddListener(currency => heard.Add("shop " + currency));
        rig.Binder.Bind<OpenShopSignal>().ToValue(shop);
        commands = new SignalCommandBinder { injectionBinder = rig.Binder };
        commands.Bind<LoadScoutedTransferFieldPlayersSignal>().To<LoadScoutedTransferFieldPlayersCommand>();
        commands.Bind<ScoutTransferFieldPlayerSignal>().To<ScoutTransferFieldPlayerCommand>();
        commands.Bind<FinishScoutTransferFieldPlayerSignal>().To<FinishScoutTransferFieldPlayerCommand>();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void ALoadReplacesTheRecordsAndALevelOrderReplacesThePlayersRecordInPlace()
    {
        // The model starts empty, so GetById makes the record here. It plays an old entry that the
        // load has to drop, as the reply lists only the other player.
        var dropped = scoutings.GetById("6f0000000000000000000002")!;
        dropped.fieldPlayerId = ObjectId.FromString(DroppedPlayer);
        dropped.updateTimeStamp = 1;
        rig.Transport.WhenEvent("loadScoutedTransferFieldPlayers").Reply(ScriptData(new RequestData().AddObjectList("scoutedFieldPlayers",
            [Record("6f0000000000000000000001", ScoutedPlayer, 1, NowMs + 5)])));
        // The reply reuses the record id of the load, with level 2 and a later end, so it updates
        // that record instead of adding one.
        rig.Transport.WhenEvent("scoutTransferFieldPlayer").Reply(ScriptData(new RequestData().AddObject("scoutedFieldPlayer",
            Record("6f0000000000000000000001", ScoutedPlayer, 2, NowMs + 60_000))));

        rig.Binder.GetInstance<LoadScoutedTransferFieldPlayersSignal>().Dispatch();
        rig.Steps();
        Assert.True(scoutings.TryGetTransferScoutingVoByFieldPlayerId(ObjectId.FromString(ScoutedPlayer), out var loaded));
        Assert.False(scoutings.TryGetTransferScoutingVoByFieldPlayerId(ObjectId.FromString(DroppedPlayer), out var gone));
        Assert.Null(gone);

        rig.Binder.GetInstance<ScoutTransferFieldPlayerSignal>().Dispatch(ObjectId.FromString(ScoutedPlayer)!);
        rig.Steps();

        // The load is among the sent requests too, so the event key picks out the level order.
        var sent = Assert.Single(rig.Transport.SentRequests, request => request.Data.GetString("eventKey") == "scoutTransferFieldPlayer");
        Assert.Equal(ScoutedPlayer, sent.Data.GetData("fieldPlayerId")!.GetString("$oid"));
        Assert.True(scoutings.TryGetTransferScoutingVoByFieldPlayerId(ObjectId.FromString(ScoutedPlayer), out var scouted));
        // The reply is written into the existing object, so whoever holds the loaded record sees
        // the new level and end.
        Assert.Same(loaded, scouted);
        Assert.Equal((2, NowMs + 60_000), (scouted!.level, scouted.endTimestamp));
        // One update for the load and one for the order.
        Assert.Equal(["updated", "updated"], heard);
        Assert.Equal("Id: 6f0000000000000000000001, FieldPlayerId: " + ScoutedPlayer + ", Level: 2, Timestamp: " + (NowMs + 60_000), scouted.ToString());
    }

    // Level and end from now, then whether it runs and whether the last level is reached.
    [Theory]
    [InlineData(3, 1, true, false)]
    [InlineData(3, -1, false, true)]
    [InlineData(4, 1, true, true)]
    [InlineData(2, -1, false, false)]
    public void TheLastLevelIsReachedOnceLevelThreeIsOverOrAnyLaterLevelIsOrdered(int level, long endFromNowMs, bool running, bool lastReached)
    {
        // With the end 1 ms after now, level 3 still runs and does not count as reached; with the
        // end 1 ms before now it is over and counts. Level 4 counts even while running, and level
        // 2 does not count although it is over.
        var record = new TransferScoutingVO { level = level, endTimestamp = NowMs + endFromNowMs };

        Assert.Equal((running, !running, lastReached), (record.IsRunning(GameTimer.Now), record.IsOver(GameTimer.Now), record.IsLastLevelReached(GameTimer.Now)));
    }

    // Coins held against the cost of 10: enough sends the finish, one coin short tells the manager and opens the coin shop.
    [Theory]
    [InlineData(10, 1, "updated")]
    [InlineData(9, 0, "shop currency2")]
    public void AFinishIsSentOnlyWithTheCoinsItCosts(long coins, int sent, string expected)
    {
        accounts.MyPlayer = new PlayerVO { currency2 = coins };
        // The dialog for missing coins is built from registered templates under a UiRoot, so both
        // must exist before the dispatch.
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        DialogTemplates.AddFactory(root, UiStyleAtlas.Build(), useStatic: true);
        // Scripted for both rows, so with 9 coins the missing request is due to the command and
        // not to a missing reply.
        rig.Transport.WhenEvent("finishScoutTransferFieldPlayer").Reply(ScriptData(new RequestData().AddObject("scoutedFieldPlayer",
            Record("6f0000000000000000000001", ScoutedPlayer, 1, NowMs))));

        rig.Binder.GetInstance<FinishScoutTransferFieldPlayerSignal>().Dispatch(ObjectId.FromString(ScoutedPlayer)!);
        rig.Steps();

        Assert.Equal(sent, rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == "finishScoutTransferFieldPlayer"));
        // Holding exactly the cost is enough: 10 against 10 gives the update, while 9 gives the
        // shop call with currency2 and no update.
        Assert.Equal([expected], heard);
        var dialogs = EngineObject.FindObjectsOfType<UiModalMessage>();
        Assert.Equal(sent == 0 ? [Localization.Get("dialog_headline_currency2_missing")!] : [], dialogs.Select(dialog => dialog.message!.Text));
        // Even when the finish is sent, the balance held here stays at 10: nothing is deducted on
        // the client.
        Assert.Equal(coins, accounts.MyPlayer.currency2);
    }

    // The properties' reply, then whether the start-up goes on and what the model then holds.
    [Theory]
    [InlineData(true, "next step", 10)]
    [InlineData(false, "", null)]
    public void TheScoutingRulesAreLoadedAtLoginAndWithoutThemTheStartUpStops(bool served, string expected, int? cost)
    {
        // Clears the cost of 10 set up for the other tests, so that a 10 at the end can only come
        // from the reply.
        scoutings.TransferScoutingPropertiesVO = null;
        var rule = rig.Transport.When(RequestTypes.GetProperty);
        if (served)
        {
            rule.Reply(new RequestData().AddObject("property", new RequestData().AddNumber("cooldown", 0).AddNumber("cost", 10)));
        }
        else
        {
            rule.Error(new RequestData().AddString("error", "refused"));
        }

        var journal = new List<string>();
        // Bound so that JournalStep can write to it; the text "next step" shows that the sequence
        // got that far.
        rig.Binder.Bind<List<string>>().ToValue(journal);
        // In sequence the second command waits for the first, so a failed load leaves the journal
        // empty.
        commands.Bind<StepSignal>().To<LoadTransferScoutingPropertiesCommand>().To<JournalStep>().InSequence();
        // Capture starts before the dispatch, or the error line would be missed.
        using var log = new LogCapture();

        rig.Binder.GetInstance<StepSignal>().Dispatch();
        rig.Steps();

        Assert.Equal(expected, string.Join(",", journal));
        Assert.Equal(cost, scoutings.TransferScoutingPropertiesVO?.cost);
        Assert.Equal(served ? 0 : 1, log.At(GameLogLevel.Error).Count(line => line.StartsWith(LoadTransferScoutingPropertiesCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Builds a record as the backend sends it: ids as nested $oid objects, and the end under
    /// timestamp, which the model holds as endTimestamp.
    /// </summary>
    private static RequestData Record(string id, string playerId, int level, long endMs) =>
        new RequestData().AddObject("_id", Oid(id)).AddObject("fieldPlayerId", Oid(playerId)).AddNumber("level", level).AddNumber("timestamp", endMs);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);
}
