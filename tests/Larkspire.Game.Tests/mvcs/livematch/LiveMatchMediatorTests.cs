/*
 * Follows the swap button through an own substitution order and the match events after it. The
 * test wires a LiveMatchMediator to its view, models and signals by hand, registers it and then
 * dispatches on those signals. After each dispatch the button's state is noted in a list, which is
 * compared once at the end, so a failure shows the whole course of states.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.livematch;

/// <summary>The 2D views' mediator: the swap button from an own substitution order to the own club's substitution event.</summary>
public sealed class LiveMatchMediatorTests : IDisposable
{
    private readonly HeadlessEngine engine = new();
    private readonly ClubVO own = new() { id = "6b0000000000000000000001", name = "Larks" };
    private readonly ClubVO other = new() { id = "6b0000000000000000000002", name = "Rovers" };

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AnOwnOrderDisablesTheSwapButtonUntilTheOwnClubsSubstitutionIsShown()
    {
        var screen = new SceneObject("State");
        var view = screen.AddComponent<MatchStateView>();
        view.swapFPButton = new SceneObject("Swap").AddComponent<UiButton>();
        var mediator = screen.AddComponent<LiveMatchMediator>();
        mediator.view = view;
        // The snapshot has an id and a match but no clubs, so the own club can only be recognised
        // through the club model below.
        mediator.model = new LiveMatchModel { snapShot = new MatchSnapshotVO { id = "6d0000000000000000000001", match = new MatchVO() } };
        mediator.clubModel = new ClubModel { MyClub = own };
        mediator.matchSnapshotUpdatedSignal = new MatchSnapshotUpdatedSignal();
        mediator.matchEventSignal = new MatchEventSignal();
        mediator.matchResultAvailableSignal = new MatchResultAvailableSignal();
        mediator.matchFinishedSignal = new MatchFinishedSignal();
        mediator.substituteSignal = new SubstituteFieldPlayersSignal();
        // Must follow the assignments above, since the mediator can only listen to signals it
        // already holds.
        mediator.OnRegister();
        var trail = new List<bool>();

        // The order carries no players; its dispatch alone is enough to disable the button.
        mediator.substituteSignal.Dispatch(new LiveMatchSubstitutionVO());
        trail.Add(view.swapFPButton.IsEnabled);
        // Right event type but the wrong club, so the button has to stay disabled.
        mediator.matchEventSignal.Dispatch(new MatchEventVO { eventType = MatchEventType.substitution, club = other });
        trail.Add(view.swapFPButton.IsEnabled);
        // Right club but the wrong event type, which must not release the button either.
        mediator.matchEventSignal.Dispatch(new MatchEventVO { eventType = MatchEventType.goal, club = own });
        trail.Add(view.swapFPButton.IsEnabled);
        // Club and type both fit; only this combination enables the button again.
        mediator.matchEventSignal.Dispatch(new MatchEventVO { eventType = MatchEventType.substitution, club = own });
        trail.Add(view.swapFPButton.IsEnabled);

        Assert.Equal([false, false, false, true], trail);
    }
}
