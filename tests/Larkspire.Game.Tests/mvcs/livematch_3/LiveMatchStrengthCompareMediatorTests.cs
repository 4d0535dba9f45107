/*
 * Registers a strength comparison mediator by hand and checks that it takes its own side's bonuses
 * from the snapshot at the first state update only. The view, models and signals must be in place
 * before OnRegister, which leaves the snapshot set; UpdateMatchState then works out the bonuses
 * and raises wereBonusesSet. Later updates keep the totals until OnRemove lowers the flag. The
 * clock is pinned for the length of a test, and the shared collection keeps these cases from
 * running beside the game timer tests.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The own side's bonuses are worked out at the first update and kept; the guest side reads its own club's.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchStrengthCompareMediatorTests : IDisposable
{
    private readonly PinnedGameClock clock = new();

    public void Dispose() => clock.Dispose();

    /// <summary>
    /// The bonus is the boost of the user's own club as a share of one: 5 percent becomes 0.05 when
    /// the home club is his, and 20 percent becomes 0.2 when the guest club is.
    /// </summary>
    [Theory]
    [InlineData(true, 0.05f)]
    [InlineData(false, 0.2f)]
    public void The_bonuses_of_the_own_side_are_set_once(bool ownHome, float homeBonus)
    {
        var home = new ClubVO { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
        var guest = new ClubVO { id = "6b0000000000000000000002", name = "Rovers", updateTimeStamp = 1 };
        // The match began a minute before the pinned time and ends ten minutes after it, so it
        // counts as running.
        var match = new MatchVO
        {
            id = "6d0000000000000000000001", clubHome = home, clubGuest = guest, startTime = PinnedGameClock.StartMs - 60_000, isStarted = true,
            type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.friendly, _endTime = PinnedGameClock.StartMs + 600_000, result = new MatchResultVO { events = [] },
        };
        // The two clubs get different boosts, so the result tells whose was read.
        var snapshot = new MatchSnapshotVO
        {
            id = match.id, match = match, calculationProperties = new MatchPropertiesVO(),
            clubHome = new MatchSnapshotClubVO { club = home, lineup = new LineupVO { club = home }, homeBoost = 5f },
            clubGuest = new MatchSnapshotClubVO { club = guest, lineup = new LineupVO { club = guest }, homeBoost = 20f },
        };
        var model = new LiveMatchModel { snapShot = snapshot };
        var root = new SceneObject("Compare");
        var view = root.AddComponent<LiveMatchStrengthCompareView>();
        var mediator = root.AddComponent<LiveMatchStrengthCompareMediator>();
        // No mediation framework runs here, so the view is attached through reflection, in
        // addition to the typed view field set next.
        typeof(Larkspire.Injection.Mediator).GetProperty(nameof(mediator.MediatedView))!.SetValue(mediator, view);
        (mediator.view, mediator.clubModel, mediator.liveMatchModel) = (view, new ClubModel { MyClub = ownHome ? home : guest }, model);
        var state = new MatchStateVO(snapshot);
        mediator.matchCalculationModel = new RecordingStateModel(state);
        mediator.matchSnapshotUpdatedSignal = new MatchSnapshotUpdatedSignal();
        mediator.matchResultAvailableSignal = new MatchResultAvailableSignal();

        mediator.OnRegister();
        Assert.NotNull(mediator.snapshot);
        mediator.UpdateMatchState(state);
        Assert.True(mediator.wereBonusesSet);
        Assert.Equal(homeBonus, mediator.homeBonus, 5);
        var total = mediator.totalBonuses;
        // This bonus is a factor, whose neutral value is 1 and not 0.
        Assert.Equal(1f, mediator.lineUpWithLegendaryPlayersBonus);
        // Both boosts are raised, so a second calculation would change the total whichever side is
        // the user's own.
        snapshot.clubHome.homeBoost = 50f;
        snapshot.clubGuest.homeBoost = 50f;
        mediator.UpdateMatchState(state);

        Assert.Equal(total, mediator.totalBonuses, 5);
        mediator.OnRemove();
        Assert.False(mediator.wereBonusesSet);
    }

    /// <summary>
    /// Answers GetCurrentState with the one prepared state, whatever snapshot is asked for. The
    /// other members throw, so a mediator that began to calculate or change a match would be
    /// noticed.
    /// </summary>
    private sealed class RecordingStateModel(MatchStateVO state) : com.quorvane.larkspire.mvcs.matchCalculation.model.api.IMatchCalculationModel
    {
        public bool TryApplySubstitution(LiveMatchSubstitutionVO substitution) => throw new NotSupportedException();

        public MatchResultVO CalculateMatch(MatchSnapshotVO snapshot, com.quorvane.larkspire.util.SeededRandom rnd) => throw new NotSupportedException();

        public MatchStateVO GetCurrentState(MatchSnapshotVO snapshot) => state;

        public void AddMatchStrengthDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

        public void AddRawDataToResult(MatchResultVO result, MatchSnapshotVO snapshot, com.quorvane.larkspire.util.RandomWrapper rnd) => throw new NotSupportedException();

        public void AddSeasonGoalDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

        public int GetSeed(MatchSnapshotVO snapshot) => throw new NotSupportedException();
    }
}
