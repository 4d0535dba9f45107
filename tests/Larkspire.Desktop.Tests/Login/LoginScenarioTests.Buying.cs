/*
 * Drives transfers and contract extensions through the game's screens and compares the device's
 * models with the backend store. A deal moves through negotiation states: the clubs agree, the
 * player accepts his contract, then the manager signs. The detail screen closes after an accepted
 * offer, so the tests call Reopen with the same negotiation and WaitForPanels for the expected
 * state before the next click. NegotiableOnMarket supplies a suitable player, and the stored
 * currency and player records show what was really charged and changed.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.mvcs.transfer;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>Buying a computer club's listed player from the transfer market, step by step against the embedded backend.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void AGuestBuysAComputerClubsListedPlayerAtTheAskingPriceAndHeJoinsTheSquadForWhatTheBackendCharged()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var squad = OpenSquadFromHome(game);
        var account = squad.Context!.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        // Lets the squad screen settle before its market link is clicked.
        RunFrames(game, TimeSpan.FromSeconds(1));

        // The binder is the market's own, so the selection below reaches the profile on that
        // screen.
        var (binder, profile, player) = NegotiableOnMarket(game, squad);
        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(player);
        // The profile must show this very player and have its negotiate handler attached; a click
        // before that would act on another player or on nothing.
        RunUntil(game, () => ReferenceEquals(profile.Data, player) && profile.foreignActions!.OnNegotiation is not null, "the foreign profile with its negotiate button");
        RunFrames(game, TimeSpan.FromSeconds(0.5));
        Assert.Same(player, profile.Data);
        UiMessages.SendClick(Button(profile.foreignActions!.negotiationButtonContainer!));

        var negotiation = WaitForPanels(game, NegotiationState.open);
        Assert.Same(player, negotiation.fieldPlayer);
        var club = EngineObject.FindObjectOfType<ClubOfferView>()!;
        // The player's claimed value takes precedence, and his market value stands in when there
        // is no claim.
        var asking = player.claimedMarketValue ?? player.marketValue;
        // Takes the first listed sum that reaches the asking price. With an asking price of 950
        // and options 900, 1,000 and 1,100 it selects 1,000. First throws if no option is high
        // enough.
        club.offer!.Selection = club.offer.options!.First(option => (long)option >= asking);
        var offered = (long)club.offer.Selection!;
        UiMessages.SendClick(club.actionButtons!.buttons[0]!.SceneObject);
        // Both conditions matter: the state shows the agreement, and the missing screen ensures
        // that the next search finds the reopened one and not the one about to close.
        RunUntil(game, () => negotiation.state == NegotiationState.clubNegotiationFinished && EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>() is null,
            "the clubs' agreement and the closed screen");

        Reopen(binder, player, negotiation);
        WaitForPanels(game, NegotiationState.clubNegotiationFinished);
        var contract = EngineObject.FindObjectOfType<FieldPlayerOfferView>()!;
        // The salary selector starts at what the player demands, so sending the offer unchanged
        // meets his claim.
        Assert.Equal(negotiation.fieldPlayerClaims!.currency1, (long)contract.salary!.Selection!);
        UiMessages.SendClick(contract.actionButtons!.buttons[0]!.SceneObject);
        RunUntil(game, () => negotiation.state == NegotiationState.fieldplayerOfferAccepted && EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>() is null,
            "the accepted contract and the closed screen");

        // Read after both agreements and before signing, so the difference taken later covers the
        // signing step.
        var budget = Currency(game, account, AccountLedger.Budget);
        Reopen(binder, player, negotiation);
        WaitForPanels(game, NegotiationState.fieldplayerOfferAccepted);
        // The earlier view went away with its screen, so it has to be looked up again after
        // reopening.
        contract = EngineObject.FindObjectOfType<FieldPlayerOfferView>()!;
        RunUntil(game, () => contract.actionButtons!.buttons[0]!.SceneObject.ActiveSelf, "the sign button");
        UiMessages.SendClick(contract.actionButtons!.buttons[0]!.SceneObject);
        Confirm(game, "the signing question");

        var mySquad = binder.GetInstance<ISquadModel>();
        // Compared by id, so it does not matter whether the squad holds the same object as the
        // market list.
        RunUntil(game, () => mySquad.MySquad!.fieldPlayers!.Exists(p => Equals(p.id, player.id)), "the new player in the squad");
        var myClubId = squad.Context!.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.club.model.api.IClubModel>().MyClub!.id!.ToString();
        // The squad on the device and the stored club are separate results, so the backend record
        // is awaited as well.
        RunUntil(game, () => Stored(game, player.id!.ToString()!).ClubId?.Oid == myClubId,
            "the stored move");
        var charged = budget - Currency(game, account, AccountLedger.Budget);
        // The charge may exceed the agreed sum but not fall below it: for an agreed 1,000, a
        // charge of 1,050 passes and 990 fails.
        Assert.True(charged >= offered, $"charged {charged} for an agreed sum of {offered}");
        // The device must end up with the budget the backend holds, whatever the exact charge was.
        RunUntil(game, () => binder.GetInstance<IPlayerModel>().MyPlayer!.currency1 == Currency(game, account, AccountLedger.Budget), "the device's budget");
        Stop(game);
    }

    [Fact]
    public void AfterScoutingAPlayerToTheLastLevelTheGuestBuysHimDirectlyForHisFeeAndTheCoinPrice()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var squad = OpenSquadFromHome(game);
        var account = squad.Context!.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!.id!.ToString()!;
        // Coins are set to a known amount up front, because the direct purchase is paid partly in
        // them.
        SetCurrency(game, account, AccountLedger.Coins, 1_000);
        RunFrames(game, TimeSpan.FromSeconds(1));
        var (binder, profile, player) = NegotiableOnMarket(game, squad);
        var bar = profile.foreignActions!;
        // The served world gives no player a release fee; this one gets one, on the backend and on the device alike.
        SetStoredTransferFee(game, player.id!.ToString()!, 2_000_000);
        // Must match the stored fee set just before. The profile is selected after this, so it is
        // shown with the fee already in place.
        player.transferFee = 2_000_000;
        binder.GetInstance<SelectFieldPlayerSignal>().Dispatch(player);
        RunUntil(game, () => ReferenceEquals(profile.Data, player) && bar.OnScout is not null, "the foreign profile with its scout button");
        var scouting = binder.GetInstance<ITransferScoutingModel>();
        // Levels run from 1 up to and including the last one. A pass starts the scouting, waits
        // for the accelerate button to be offered, and uses that to finish without waiting out the
        // time.
        for (var level = 1; level <= TransferFieldPlayerDetailMediator.LAST_FP_SCOUTING_LEVEL; level++)
        {
            RunFrames(game, TimeSpan.FromSeconds(0.5));
            UiMessages.SendClick(Button(bar.scoutButtonContainer!));
            RunUntil(game, () => bar.OnAcceleratedScout is not null, $"scouting level {level} running");
            RunFrames(game, TimeSpan.FromSeconds(0.5));
            UiMessages.SendClick(Button(bar.accelerateScoutButtonContainer!));
            // A for loop shares one variable between its passes, so the condition captures a copy
            // that stays at this pass's level.
            var reached = level;
            // Finished means three things here: the record has this level, its time is over, and
            // the accelerate action is gone. Without the last one, the next pass could take the
            // old accelerate action for its own.
            RunUntil(game, () => scouting.TryGetTransferScoutingVoByFieldPlayerId(player.id, out var record) && record!.level == reached
                && record.IsOver(com.quorvane.larkspire.util.GameTimer.Now) && bar.OnAcceleratedScout is null, $"scouting level {level} finished");
        }

        RunUntil(game, () => bar.OnDirectPurchase is not null && bar.directPurchaseButtonContainer!.SceneObject.ActiveSelf, "the direct purchase button");
        // With the last level reached there is nothing left to scout, so the scout button gives
        // way to the direct purchase.
        Assert.False(bar.scoutButtonContainer!.SceneObject.ActiveSelf);
        RunFrames(game, TimeSpan.FromSeconds(0.5));
        UiMessages.SendClick(Button(bar.directPurchaseButtonContainer!));
        Confirm(game, "the direct purchase question");
        // A direct purchase needs no club phase: the backend answers with the player's demands accepted.
        var negotiation = WaitForPanels(game, NegotiationState.fieldplayerOfferAccepted);
        Assert.True(negotiation.isDirectNegotiation);
        // Read after the scouting, so coins spent on the way do not count towards the purchase
        // price checked below.
        var coins = Currency(game, account, AccountLedger.Coins);
        var contract = EngineObject.FindObjectOfType<FieldPlayerOfferView>()!;
        var offerMediator = (FieldPlayerOfferMediator)contract.Mediator!;
        RunUntil(game, () => contract.actionButtons!.buttons[0]!.SceneObject.ActiveSelf, "the sign button");
        // The price is taken from the mediator before the click, because signing may close the
        // screen it belongs to.
        var price = offerMediator.DirectTransferPrice;
        UiMessages.SendClick(contract.actionButtons!.buttons[0]!.SceneObject);
        Confirm(game, "the signing question");

        RunUntil(game, () => binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.Exists(p => Equals(p.id, player.id)), "the new player in the squad");
        // The coin price has to match exactly: with 900 coins and a price of 200, the account must
        // hold 700.
        Assert.Equal(coins - price, Currency(game, account, AccountLedger.Coins));
        Stop(game);
    }

    [Fact]
    public void AnOwnPlayersContractIsExtendedAtHisDemandsThroughTheContractPanel()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var squad = OpenSquadFromHome(game);
        var binder = squad.Context!.injectionBinder;
        RunFrames(game, TimeSpan.FromSeconds(1));
        // Fewer than 4 seasons left leaves room for at least one more, and the age check keeps out
        // players close to their maximum age. First throws if the squad has nobody like that.
        var player = binder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!.First(p => p.contractRemainingDuration < 4 && p.age + 2 < p.maxAge);
        var before = Stored(game, player.id!.ToString()!).ContractRemainingDuration;

        // No negotiation exists yet, so null is passed and the one to follow is read from the
        // detail screen's model.
        Reopen(binder, player, null);
        var negotiation = WaitForPanels(game, NegotiationState.clubNegotiationFinished);
        var contract = EngineObject.FindObjectOfType<FieldPlayerOfferView>()!;
        // The panel may fill the contract up to 4 seasons in total. With 1 season remaining the
        // options are 1, 2 and 3; with 3 remaining there is just 1.
        Assert.Equal(Enumerable.Range(1, 4 - player.contractRemainingDuration).Cast<object>(), contract.seasons!.options!);
        // An own player has no other club to bargain with, so that panel must be hidden. The
        // search includes inactive objects, as it would otherwise not find it.
        Assert.False(EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>()!.GetComponentInChildren<ClubOfferView>(true)!.SceneObject.ActiveSelf);
        // Kept before the offer is sent, since the view goes away with the screen.
        var seasons = (int)contract.seasons.Selection!;
        UiMessages.SendClick(contract.actionButtons!.buttons[0]!.SceneObject);
        RunUntil(game, () => negotiation.state == NegotiationState.fieldplayerOfferAccepted && EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>() is null,
            "the accepted extension and the closed screen");

        Reopen(binder, player, negotiation);
        WaitForPanels(game, NegotiationState.fieldplayerOfferAccepted);
        contract = EngineObject.FindObjectOfType<FieldPlayerOfferView>()!;
        RunUntil(game, () => contract.actionButtons!.buttons[0]!.SceneObject.ActiveSelf, "the sign button");
        UiMessages.SendClick(contract.actionButtons!.buttons[0]!.SceneObject);
        Confirm(game, "the extension question");

        // The stored duration grows by the seasons chosen: 2 remaining and 1 chosen gives 3.
        RunUntil(game, () => Stored(game, player.id!.ToString()!).ContractRemainingDuration == before + seasons, "the stored extension");
        Stop(game);
    }

    /// <summary>The market opened from the squad screen, and its first computer club's player whom the seven checks let negotiate.</summary>
    private static (IInjectionBinder Binder, FieldPlayerProfileView Profile, FieldPlayerVO Player) NegotiableOnMarket(GameHost game, com.quorvane.larkspire.mvcs.squad.SquadBootstrap squad)
    {
        var market = OpenMarketFromSquad(game, squad);
        // The list picks its first player a frame after it shows; the test's pick comes after that.
        RunFrames(game, TimeSpan.FromSeconds(1));
        var profile = market.GetComponentInChildren<FieldPlayerProfileView>()!;
        // The profile's mediator is used for the competition check, so the pick follows the rule
        // the screen itself applies.
        var rules = (TransferFieldPlayerDetailMediator)profile.Mediator!;
        // Keeps to computer clubs' sellable, listed players who are under no lockdown or loan
        // process, are young enough and have not drawn too many rivals. First throws if the market
        // offers none, which ends the test here.
        var player = market.GetComponentInChildren<FieldPlayerListView>()!.Data!.First(p => p.club is { isNpc: true } && p.isSellable && p.transferLockdown == 0
            && !p.inLoanProcess && p.age + 2 < p.maxAge && !rules.IsToMuchCompetition(p) && p.onTransferListEndTimeStamp is not null);
        return (market.Context!.injectionBinder, profile, player);
    }

    /// <summary>Opens the transfer market from the squad screen's link and waits for its list.</summary>
    internal static TransfersBootstrap OpenMarketFromSquad(GameHost game, com.quorvane.larkspire.mvcs.squad.SquadBootstrap squad)
    {
        UiMessages.SendClick(squad.Transform.Find("Content/ProfileLinks/" + SquadTemplate.MarketLinkName)!.SceneObject);
        // A screen without data does not count as open: the list must hold at least one player,
        // because callers pick from it.
        RunUntil(game, () => EngineObject.FindObjectOfType<TransfersBootstrap>()?.GetComponentInChildren<FieldPlayerListView>()?.Data is { Count: > 0 }, "the transfer market");
        return EngineObject.FindObjectOfType<TransfersBootstrap>()!;
    }

    // What a letter does once letters land: the detail screen again, with the running negotiation.
    private static void Reopen(IInjectionBinder binder, FieldPlayerVO player, NegotiationVO? negotiation) =>
        binder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(FieldPlayerDetailTemplate.Path),
            contextData = new FieldPlayerDetailSetup { state = FieldPlayerDetailState.negotiation, fieldPlayer = player, negotiation = negotiation },
        });

    /// <summary>
    /// Waits until the detail screen's model holds a negotiation in the given state and returns it.
    /// A missing screen, context or negotiation counts as not yet. The extra second lets the panels
    /// follow the state before a caller clicks them.
    /// </summary>
    private static NegotiationVO WaitForPanels(GameHost game, NegotiationState state)
    {
        RunUntil(game, () => EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>()?.Context?.injectionBinder.GetInstance<IFieldPlayerDetailModel>().negotiation is { } n
            && n.state == state, "the detail screen in " + state);
        RunFrames(game, TimeSpan.FromSeconds(1));
        return EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>()!.Context!.injectionBinder.GetInstance<IFieldPlayerDetailModel>().negotiation!;
    }

    private static void SetStoredTransferFee(GameHost game, string id, long fee)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var document = transaction.GetDocument(FieldPlayerCollections.FieldPlayers, id)!;
        document.Record.TransferFee = fee;
        // The record goes back under the owner it already had, so only the fee changes, and the
        // commit makes it visible to later reads.
        transaction.Put(FieldPlayerCollections.FieldPlayers, id, document.Owner, document.Record);
        transaction.Commit();
    }

    /// <summary>
    /// Finds the button below its container even while it is inactive, so callers must first wait
    /// until its action is offered.
    /// </summary>
    private static SceneObject Button(UiWidget container) => container.SceneObject.GetComponentInChildren<UiButton>(true)!.SceneObject;
}
