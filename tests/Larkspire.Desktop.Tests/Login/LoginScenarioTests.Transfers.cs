/*
 * Compares the transfer side of the client with the embedded backend: the loaded rules, the
 * sellable flag, the transfer list, scouting and loan marking. Each test names a guest, resets the
 * context state, starts again and opens the squad screen, whose binder supplies the models and
 * signals. Actions go through the client's signals, services or profile handlers, and their effect
 * is then read from the backend's store with Stored and Coins. The client may change before the
 * backend has stored anything, so the store is polled with RunUntil.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.view.ui;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The transfer and loan rules a guest's login loads from the embedded backend, and the claim dialog that reads them.</summary>
public sealed partial class LoginScenarioTests
{
    /// <summary>
    /// Expected values are read from the backend's own configuration and not written out here, so
    /// the test holds when the served rules change.
    /// </summary>
    [Fact]
    public void AGuestsLoginStoresTheServedTransferAndLoanRulesAndTheClaimDialogOffersTheServedRange()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        var login = RunUntilLoginContext(game);
        var screen = OpenSquadFromHome(game);
        var served = game.Backend.Host.Content.Configuration;
        var transfer = served.FindProperty("transfer")!;
        var loans = served.FindProperty("FPLoanProperties")!;
        var configuration = login.injectionBinder.GetInstance<IConfigurationModel>();

        var rules = configuration.TransferConfiguration!;
        // The range helper keeps the rules in a static field; it must be the very object just
        // loaded, not an equal one or one from an earlier run.
        Assert.Same(rules, OfferRangeUtil.transferConfiguration);
        // The tuples pair each served key with its field by position, so both sides must keep the
        // same order when a value is added.
        Assert.Equal((transfer.GetFloat("claimRangeMin"), transfer.GetFloat("claimRangeMax"), transfer.GetInt("minSquadSize"), transfer.GetDouble("probabilityToNotComeBack")),
            (rules.claimRangeMin, rules.claimRangeMax, rules.minSquadSize, rules.probabilityToNotComeBack));
        Assert.Equal(transfer.GetString("directTransferCostFormula"), rules.directTransferCostFormula);
        var loanRules = configuration.FPLoanConfiguration!;
        Assert.Equal((loans.GetInt("maxAge"), loans.GetFloat("maxSeasonProgress"), loans.GetInt("minContractDuration"), loans.GetInt("maxTriesToLoanFp"), loans.GetInt("loanOfferExpireTimeInMinutes")),
            (loanRules.maxAge, loanRules.maxSeasonProgress, loanRules.minContractDuration, loanRules.maxTriesToLoanFp, loanRules.loanOfferExpireTimeInMinutes));

        var binder = screen.Context!.injectionBinder;
        var listed = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.OrderByDescending(p => p.strength).First();
        var profile = screen.GetComponentInChildren<com.quorvane.larkspire.mvcs.game.view.ui.FieldPlayerProfileView>()!;
        RunFrames(game, TimeSpan.FromSeconds(1));
        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(listed);
        // The profile may still show another player. Clicking before it holds this one would open
        // the dialog for the wrong market value.
        RunUntil(game, () => ReferenceEquals(profile.Data, listed), "the player's profile");
        UiMessages.SendClick(profile.myActions!.addFieldPlayerToTransferMarketButton!.SceneObject);
        RunUntil(game, () => EngineObject.FindObjectOfType<UiModalClaimInput>() is not null, "the claim dialog");
        var claim = EngineObject.FindObjectOfType<UiModalClaimInput>()!;

        var formatter = new CurrencyFormatter();
        // The limits are factors of the market value: with a served minimum of 0.5 and a player
        // worth 1,000,000, the dialog must show 500,000 as the formatter writes it.
        Assert.Equal(formatter.Format(transfer.GetFloat("claimRangeMin")!.Value * listed.marketValue), claim.min!.Text);
        Assert.Equal(formatter.Format(transfer.GetFloat("claimRangeMax")!.Value * listed.marketValue), claim.max!.Text);
        Stop(game);
    }

    [Fact]
    public void TheOwnPlayersSellableFlagSetThroughTheProfilesActionButtonsIsStoredByTheBackend()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var screen = OpenSquadFromHome(game);
        // The test needs a player with no transfer lockdown; First throws if the squad has none.
        var player = screen.Context!.injectionBinder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.First(p => p.transferLockdown == 0);
        var profile = screen.GetComponentInChildren<com.quorvane.larkspire.mvcs.game.view.ui.FieldPlayerProfileView>()!;
        RunFrames(game, TimeSpan.FromSeconds(1));

        // The profile's handler is called directly. The client's flag changes within the call, as
        // the next check shows, while the backend's record is waited for.
        profile.myActions!.OnChangeSellable!(player, true);
        Assert.True(player.isSellable);
        RunUntil(game, () => Stored(game, player.id!.ToString()!).IsSellable, "the stored flag");
        // The flag is cleared only after the backend has stored it; otherwise the next wait could
        // be met by the value from before the first change.
        profile.myActions.OnChangeSellable!(player, false);
        RunUntil(game, () => !Stored(game, player.id!.ToString()!).IsSellable, "the cleared flag");

        Assert.False(player.isSellable);
        Stop(game);
    }

    /// <summary>
    /// One game goes through three stages: the list loaded at login, an own player put on it, and a
    /// computer club's player scouted and finished. The coin balance is read before the scouting,
    /// so the last check covers the charge of both scouting calls.
    /// </summary>
    [Fact]
    public void AGuestsLoginLoadsTheTransferListListsAStrongPlayerForTheRealmAndScoutsAComputerClubsPlayerForTheBackendsCoins()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        RunUntilLoginContext(game);
        var screen = OpenSquadFromHome(game);
        var binder = screen.Context!.injectionBinder;
        var transfers = binder.GetInstance<ITransferModel>();
        var fieldPlayers = binder.GetInstance<IFieldPlayerModel>();
        Assert.NotNull(transfers.UpdatedTimeStamp);
        // The list must hold the same objects as the field player model, so that a change to a
        // player shows in both.
        Assert.All(transfers.Transfers, listed => Assert.Same(listed, fieldPlayers.GetById(listed.id)));
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            var realm = binder.GetInstance<com.quorvane.larkspire.mvcs.club.model.api.IClubModel>().MyClub!.realmId!.ToString()!;
            // A stored player may still carry the realm after the listing has ended, so the end
            // time is compared with the game's clock as well.
            var listedNow = transaction.FindBy(FieldPlayerCollections.FieldPlayers, "transferRealm", realm)
                .Where(stored => stored.Record.OnTransferListEndTimeStamp > GameTimer.Now).Select(stored => stored.Record.Id.Oid);
            // Both sides are sorted because only the set of ids matters here, not the order of the
            // list.
            Assert.Equal(listedNow.Order(), transfers.Transfers.Select(listed => listed.id!.ToString()!).Order());
        }


        using var rivalFolder = new TempFolder();
        // A second client with a folder of its own stands for another manager's device. It is
        // declared after its folder and so disposed before it.
        using var rival = OtherDevice(game, "rival-device", rivalFolder.Path, out var pump);
        var offered = new List<string?>();
        // The listener is in place before the player is listed. A message without the expected id
        // adds null, which matches no player.
        rival.Messages.RegisterScriptMessage(TransferList.FieldPlayerOffered, data => new ScriptMessage(TransferList.FieldPlayerOffered, data))
            .AddListener(message => offered.Add(message.Data?.GetData("_id")?.GetString("$oid")));
        var strong = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.Where(p => p.transferLockdown == 0).OrderByDescending(p => p.strength).First();
        binder.GetInstance<SetFieldPlayerTransferListStateSignal>().Dispatch(strong, true, strong.marketValue);
        RunUntil(game, () =>
        {
            // RunUntil is given only the first game, so the rival's client has to be pumped in
            // each check to take in its messages.
            pump();
            return transfers.Transfers.Contains(strong) && offered.Contains(strong.id!.ToString());
        }, "the listing told to the realm");
        Assert.Equal(strong.marketValue, strong.claimedMarketValue);

        var computerClub = binder.GetInstance<com.quorvane.larkspire.mvcs.league.model.api.ILeagueModel>().Current!.clubs!.First(club => club.isNpc);
        string scoutedId;
        using (var transaction = game.Backend.Host.Store.Begin())
        {
            // The id is taken from the backend's store, so the player need not be known to the
            // client beforehand.
            scoutedId = transaction.FindBy(FieldPlayerCollections.FieldPlayers, "clubId", computerClub.id!.ToString()!).First().Record.Id.Oid;
        }

        var scouting = binder.GetInstance<ITransferScoutingService>();
        var scoutings = binder.GetInstance<ITransferScoutingModel>();
        var me = binder.GetInstance<IPlayerModel>().MyPlayer!;
        var cost = game.Backend.Host.Content.Configuration.FindProperty("TransferScouting")!.GetInt("cost")!.Value;
        // The client must know the same price as the backend before the charge is measured against
        // it.
        Assert.Equal(cost, scoutings.TransferScoutingPropertiesVO!.cost);
        // Read before the first scouting call: with 30 coins and a cost of 5, the account must
        // hold 25 after the finish, so starting the level charges nothing.
        var coins = Coins(game, me.id!.ToString()!);
        TransferScoutingVO? scouted = null;
        scouting.ScoutTransferFieldPlayer(ObjectId.FromString(scoutedId)!, record => scouted = record, errors => Assert.Fail(string.Join(", ", errors)));
        RunUntil(game, () => scouted is not null, "the first scouting level");
        Assert.Equal(1, scouted!.level);
        Assert.True(scouted.IsRunning(GameTimer.Now));
        Assert.True(scoutings.TryGetTransferScoutingVoByFieldPlayerId(ObjectId.FromString(scoutedId), out var held));
        // The model must hold the record handed to the callback, not a copy; the check after the
        // finish relies on that same object being updated in place.
        Assert.Same(scouted, held);

        TransferScoutingVO? finished = null;
        scouting.FinishScoutTransferFieldPlayer(ObjectId.FromString(scoutedId)!, record => finished = record, errors => Assert.Fail(string.Join(", ", errors)));
        // The callback and the client's balance are both waited for, since the one does not show
        // that the other is done.
        RunUntil(game, () => finished is not null && me.currency2 == coins - cost, "the finish and its charge");
        Assert.Same(scouted, finished);
        Assert.Equal(coins - cost, Coins(game, me.id!.ToString()!));
        // A few frames let the game's clock move beyond the finish before IsOver is asked with the
        // current time.
        RunFrames(game, TimeSpan.FromMilliseconds(100));
        Assert.True(finished!.IsOver(GameTimer.Now));
        Stop(game);
    }

    /// <summary>
    /// Reads the balance the backend has stored, apart from the client's own figure. Currency
    /// numbers count from one and the array from zero, so number 2 is found at index 1.
    /// </summary>
    private static long Coins(GameHost game, string accountId)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(AccountCollections.Accounts, accountId)!.Currencies[AccountLedger.Coins - 1];
    }

    /// <summary>
    /// The player is chosen by the rules the client loaded, limits included: with a maximum age of
    /// 21, a player of 21 qualifies and one of 22 does not. He must also be uninjured and free of a
    /// transfer lockdown.
    /// </summary>
    [Fact]
    public void AYoungPlayerOfferedOnLoanThroughTheProfileIsMarkedByTheBackend()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var screen = OpenSquadFromHome(game);
        var binder = screen.Context!.injectionBinder;
        var rules = binder.GetInstance<com.quorvane.larkspire.mvcs.common.model.api.IConfigurationModel>().FPLoanConfiguration!;
        var player = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!
            .First(p => p.age <= rules.maxAge && p.contractRemainingDuration >= rules.minContractDuration && p.transferLockdown == 0 && !p.isInjured);
        var profile = screen.GetComponentInChildren<com.quorvane.larkspire.mvcs.game.view.ui.FieldPlayerProfileView>()!;
        RunFrames(game, TimeSpan.FromSeconds(1));

        profile.myActions!.OnMarkToLoan!(player);
        RunUntil(game, () => EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.common.view.ui.AbstractUIDecision>() is not null, "the loan question");
        // Calling the callback stands for the player's yes to the question; the stored marking is
        // looked for only after it.
        EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.common.view.ui.AbstractUIDecision>()!.confirmCallback!();

        RunUntil(game, () => Stored(game, player.id!.ToString()!).InLoanProcess, "the stored loan marking");
        Stop(game);
    }

    /// <summary>Waits for the home screen and opens the squad screen from its squad tile.</summary>
    internal static com.quorvane.larkspire.mvcs.squad.SquadBootstrap OpenSquadFromHome(GameHost game)
    {
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        // The home screen can be found before it has settled, so it gets two seconds before the
        // tile is clicked.
        RunFrames(game, TimeSpan.FromSeconds(2));
        // The tile has no name of its own here; it is found by page and by the slot of its row and
        // column, so moving the tile in the template constants moves this path too.
        var tile = HomeScreen()!.Transform.Find($"{HomeTemplate.PagesName}/{HomeTemplate.HomePage}/{HomeTemplate.SlotName(SquadTiles.SquadRow, SquadTiles.SquadColumn)}")!;
        UiMessages.SendClick(tile.SceneObject);
        RunUntil(game, () => EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.squad.SquadBootstrap>()?.Context is not null, "the squad screen");
        return EngineObject.FindObjectOfType<com.quorvane.larkspire.mvcs.squad.SquadBootstrap>()!;
    }

    /// <summary>
    /// Opens a new transaction on each call, so a polling caller sees what the backend has stored
    /// since the last check. The id must be that of a stored player.
    /// </summary>
    private static FieldPlayerRecord Stored(GameHost game, string id)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        return transaction.Get(FieldPlayerCollections.FieldPlayers, id)!;
    }
}
