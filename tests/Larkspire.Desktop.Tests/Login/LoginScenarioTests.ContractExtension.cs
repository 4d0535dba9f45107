/*
 * Extends an own player's contract from the squad profile and follows it until the backend has
 * stored it. The profile's extend button opens the detail screen, whose model receives a
 * negotiation with the player's demands. The test then dispatches the offer and the signature as
 * signals on that screen's binder instead of clicking its panels. Each step waits for the
 * negotiation state or stored record left by the one before, because the signature depends on an
 * accepted offer.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.mvcs.transfer;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    [Fact]
    public void AGuestExtendsAnOwnPlayersContractFromTheSquadProfileThroughTheDetailScreensStepsAndTheBackendStoresIt()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start(executorMode: ExecutorMode.Inline);
        RunUntilLoginContext(game);
        var squad = OpenSquadFromHome(game);
        // Needs a player with room for an extension by the profile's own limit and not too near
        // his maximum age; First throws if the squad has none.
        var player = squad.Context!.injectionBinder.GetInstance<ISquadModel>().MySquad!.fieldPlayers!
            .First(p => p.age + 2 < p.maxAge && p.contractRemainingDuration < FieldPlayerProfileMediator.MaxExtensionRemainingDuration);
        // Taken before the offer, as the starting point for the stored duration expected at the
        // end.
        var storedBefore = Stored(game, player.id!.ToString()!);
        // A new guest's players joined this season; the device's own rule would refuse them, the backend's does not.
        (player.entryTimestamp, player.moral, player.wontExtendCurrentContract, player.isInContractExtensionConsideration) = (0, 5, false, false);
        var profile = squad.GetComponentInChildren<FieldPlayerProfileView>()!;
        RunFrames(game, TimeSpan.FromSeconds(1));
        squad.Context.injectionBinder.GetInstance<SelectFieldPlayerSignal>().Dispatch(player);
        // Selecting works through a signal, so the extend button may be used once the profile
        // holds this same player object.
        RunUntil(game, () => ReferenceEquals(profile.Data, player), "the player's profile");

        UiMessages.SendClick(profile.myActions!.extendContractDurationButton!.SceneObject);
        RunUntil(game, () => EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>()?.Context is not null, "the detail screen");
        var detail = EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>()!.Context!.injectionBinder;
        var model = detail.GetInstance<IFieldPlayerDetailModel>();
        // The screen can exist before its negotiation has arrived, and the offer below is built
        // from the demands, so both must be present.
        RunUntil(game, () => model.negotiation is { fieldPlayerClaims: not null }, "the negotiation with the player's demands");
        var negotiation = model.negotiation!;
        // The manager acts once the screen has tweened in; the screen stack ignores going back during a change.
        RunFrames(game, TimeSpan.FromSeconds(2));
        // An own player's extension starts with the club phase already finished, leaving just his
        // contract to settle.
        Assert.Equal(NegotiationState.clubNegotiationFinished, negotiation.state);
        Assert.Same(player, model.fieldplayer);
        var demands = negotiation.fieldPlayerClaims!;

        // The offer repeats the player's demands unchanged, which is what makes the acceptance
        // awaited next predictable.
        detail.GetInstance<SendFieldPlayerOfferSignal>().Dispatch(player, new FieldPlayerContractTermsVO
        {
            currency1 = demands.currency1, contractDuration = demands.contractDuration, promise = demands.promise, transferFee = demands.transferFee,
        });
        RunUntil(game, () => negotiation.state == NegotiationState.fieldplayerOfferAccepted, "the accepted offer");
        detail.GetInstance<SignContractSignal>().Dispatch(player, 0);
        // The demanded seasons are added to those remaining: 1 stored and 2 demanded gives 3. The
        // sum uses the earlier stored value, not the device's player.
        RunUntil(game, () => Stored(game, player.id!.ToString()!).ContractRemainingDuration == storedBefore.ContractRemainingDuration + demands.contractDuration,
            "the stored contract");

        var stored = Stored(game, player.id!.ToString()!);
        Assert.Equal((int)demands.currency1, stored.Salary);
        // True when the screen is gone and also when it merely is no longer active in the scene.
        RunUntil(game, () => EngineObject.FindObjectOfType<FieldPlayerDetailBootstrap>() is not { SceneObject.ActiveInHierarchy: true }, "the screen closed");
        // Signing moves on the same negotiation object held since the start, so its final state
        // can be read after the screen has closed.
        Assert.Equal(NegotiationState.finished, negotiation.state);
        Stop(game);
    }
}
