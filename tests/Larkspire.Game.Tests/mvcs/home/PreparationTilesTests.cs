/*
 * Drives the lineup tile and the preparation tile without a full game: each test fills shared
 * club, match, lineup and tutorial models, wires a view to its mediator by hand and calls
 * OnRegister. After that, changes reach the tile through signals dispatched on the mediator,
 * direct calls to its handlers, or engine frames. The mediators get signal instances of their own,
 * so storing something in a model does not notify them by itself. Match times are offsets from one
 * pinned instant, which makes the lock limits exact.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.config;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.tactic.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The lineup tile's lock around the guided tutorial and the preparation tile's four bands, on a pinned clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class PreparationTilesTests : IDisposable
{
    /// <summary>
    /// Start and StartMs are the same instant, once as a date for the device clock and once as Unix
    /// milliseconds for match times. Change both together, or each offset from kick-off shifts.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private const long StartMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    /// <summary>
    /// Own club in every test; the helpers and the models refer to this one instance.
    /// </summary>
    private readonly ClubVO own = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    private readonly LineupModel lineups = new() { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = new SquadModel() };
    private readonly TutorialModel tutorial = new();

    /// <summary>
    /// The timer and the localization hold static state, so both are reset before the engine starts
    /// on the pinned clock. The shared test collection keeps xUnit from running these tests in
    /// parallel with others that use the same timer.
    /// </summary>
    public PreparationTilesTests()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
        clubs.MyClub = own;
    }

    /// <summary>
    /// The engine goes first, so nothing of it is still running when the static state is cleared
    /// for the next test.
    /// </summary>
    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }

    /// <summary>
    /// Only an existing, unfinished tutorial keeps the tile open. Having no tutorial instance
    /// counts the same as a finished one, so the first two rows both lock.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheLineupTileLocksBeforeALeagueMatchButNeverDuringTheGuidedTutorial(bool? tutorialFinished, bool stayOpen)
    {
        tutorial.tutorialInstance = tutorialFinished is { } finished ? new TutorialInstanceVO { isFinished = finished } : null;
        // 650,000 ms before kick-off: inside the 600,000 ms lock and its 100,000 ms lead.
        var league = Match(MatchType.league, StartMs + 650_000);
        var (view, mediator) = LineupTile();

        // Nothing is dispatched before these frames, so the tile has to find the match in the
        // model and lock itself by registration and its own updates.
        engine.RunFrames(2);

        // During the tutorial the match is withheld from the view altogether, so the view has no
        // kick-off to lock for.
        Assert.Equal(stayOpen ? null : league, view.nextMatch);
        // The interval comes from the configuration given to the mediator and is set even while
        // the tile stays open.
        Assert.Equal(600_000, view.lockedInterval);
        Assert.Equal(stayOpen, view.state == LineupPreviewView.SlotState.open);
        Assert.Equal(!stayOpen, view.isBlocked);
        Assert.Equal(stayOpen, view.GetComponentInChildren<BoxCollider>()!.Enabled);

        // The tutorial ending brings the match back, and the tile closes with it.
        tutorial.tutorialInstance = new TutorialInstanceVO { isFinished = true };
        mediator.tutorialUpdateSignal.Dispatch(tutorial.tutorialInstance);
        engine.RunFrames(1);
        Assert.Same(league, view.nextMatch);
        Assert.True(view.isBlocked);
    }

    /// <summary>
    /// The friendly kicks off in 10,000 ms, deep inside the lock time, yet it is passed over for
    /// the later league match. That one is 760,000 ms away, 60,000 ms more than the 700,000 ms at
    /// which interval and lead together would lock the tile.
    /// </summary>
    [Fact]
    public void TheLineupTileStaysOpenBeforeAFriendlyAndBeforeTheLockOfALeagueMatch()
    {
        Match(MatchType.friendly, StartMs + 10_000);
        Match(MatchType.league, StartMs + 760_000);
        var (view, _) = LineupTile();

        engine.RunFrames(2);

        Assert.Equal(StartMs + 760_000, view.nextMatch!.startTime);
        Assert.False(view.isBlocked);
        Assert.True(view.GetComponentInChildren<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// The limits are 40, 60 and 80 percent, and a value exactly on a limit belongs to the band
    /// below: 80 is medium, while 80.001 is max. Each limit is tried on both sides, so turning a
    /// strict comparison into an inclusive one fails here.
    /// </summary>
    [Theory]
    [InlineData(80.001f, MatchPreperationStatePreviewView.Band.max)]
    [InlineData(80f, MatchPreperationStatePreviewView.Band.medium)]
    [InlineData(60.001f, MatchPreperationStatePreviewView.Band.medium)]
    [InlineData(60f, MatchPreperationStatePreviewView.Band.min)]
    [InlineData(40.001f, MatchPreperationStatePreviewView.Band.min)]
    [InlineData(40f, MatchPreperationStatePreviewView.Band.none)]
    public void ABandStartsStrictlyAboveItsLimit(float percent, MatchPreperationStatePreviewView.Band band)
    {
        var view = new SceneObject("state").AddComponent<MatchPreperationStatePreviewView>();

        Assert.Equal(band, view.BandOf(percent));
    }

    /// <summary>
    /// With no match and no tactic settings the share starts at 0.35. A full eleven lifts it by
    /// 0.08 to 0.43, and two on the bench add 0.09 to reach 0.52. As percentages, 35 lies below the
    /// lowest limit of 40 and gives none, while 43 and 52 lie between 40 and 60 and give min.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.35f, MatchPreperationStatePreviewView.Band.none)]
    [InlineData(11, 0, 0.43f, MatchPreperationStatePreviewView.Band.min)]
    [InlineData(11, 2, 0.52f, MatchPreperationStatePreviewView.Band.min)]
    public void ThePreparationTileShowsTheShareOfTheBonusInItsBandsColourAndText(int starters, int bench, float share, MatchPreperationStatePreviewView.Band band)
    {
        var tile = new SceneObject("state");
        var view = tile.AddComponent<MatchPreperationStatePreviewView>();
        view.progressBar = new SceneObject("bar").AddComponent<UiProgressBar>();
        view.progressbarForeground = new SceneObject("fill").AddComponent<UiSprite>();
        view.label = new SceneObject("rating").AddComponent<UiLabel>().SceneObject.AddComponent<UIExtendedLocalize>();
        // The list has eleven entries in each row; a position without a starter is null rather
        // than left out, so the tile has to cope with empty slots.
        var lineup = new LineupVO { club = own, slots = [.. Enumerable.Range(0, 11).Select(i => i < starters ? Slot(i) : null)] };
        for (var i = 0; i < bench; i++)
        {
            // Bench ids end in 0100 and up while Slot's end in 0000 and up, so no bench player
            // shares an id with a starter.
            lineup.bench[i] = new FieldPlayerVO { id = ObjectId.FromString($"6f00000000000000000001{i:x2}") };
        }
        lineups.SetLineupByClub(lineup, own);
        var mediator = tile.AddComponent<MatchPreperationPreviewMediator>();
        (mediator.view, mediator.clubModel, mediator.matchModel, mediator.lineUpModel, mediator.settingsInstanceModel) =
            (view, clubs, matches, lineups, new TacticSettingsInstanceModel());
        (mediator.lineupUpdatedSignal, mediator.trainingInstanceUpdatedSignal, mediator.clubPreperationInstanceUpdatedSignal, mediator.tacticSettingsUpdateSignal) =
            (new LineupUpdatedSignal(), new TrainingInstanceUpdatedSignal(), new ClubPreparationInstanceUpdatedSignal(), new TacticSettingsUpdatedSignal());

        // An empty lineup is current while the mediator registers, so the values read next show
        // the starting share before any player counts.
        lineups.SetLineupByClub(new LineupVO { club = own }, own);
        mediator.OnRegister();
        var empty = (view.progressBar.Value, view.CurrentBand);
        lineups.SetLineupByClub(lineup, own);
        // The preparation signal triggers the refresh here, not a lineup signal. Its payload is an
        // empty instance, so the new share can only come from the lineup stored in the model just
        // before.
        mediator.clubPreperationInstanceUpdatedSignal.Dispatch(new ClubPreparationInstanceVO());

        Assert.Equal(0.35f, empty.Item1, 0.001f);
        Assert.Equal(MatchPreperationStatePreviewView.Band.none, empty.Item2);
        Assert.Equal(share, view.progressBar.Value, 0.001f);
        Assert.Equal(band, view.CurrentBand);
        // The rows reach only min and none, so these two cases cover the expected key and colour.
        // A row reaching medium or max needs another case here, or it would be compared with the
        // values for none.
        var (key, colour) = band == MatchPreperationStatePreviewView.Band.min
            ? (view.minThresholdLocaKey, view.minThresholdColor)
            : (view.noPreperationLocaKey, view.noPreperationColor);
        Assert.Equal((key, colour), (view.label.Key, view.progressbarForeground.Color));
    }

    /// <summary>
    /// Runs in three stages on one tile: the own lineup is shown, a rival's lineup and match are
    /// offered and must change nothing, and then the tile is blocked by hand.
    /// </summary>
    [Fact]
    // Another club's lineup or match leaves the tile as it is; blocking hides the strength and takes the taps.
    public void TheLineupTileShowsTheOwnStrengthIgnoresOtherClubsAndBlockingTakesItsTaps()
    {
        var lineup = new LineupVO { club = own, slots = [.. Enumerable.Range(0, 11).Select(Slot)] };
        lineups.SetLineupByClub(lineup, own);
        var (view, mediator) = LineupTile();
        view.label = new SceneObject("strength").AddComponent<UiLabel>().SceneObject.AddComponent<UIExtendedLocalize>();
        // The label is attached only after LineupTile has registered the mediator, so the handler
        // is called once more to write the strength into it.
        mediator.OnLineupUpdated(lineup);

        engine.RunFrames(1);
        Assert.False(view.isBlocked);
        Assert.Same(lineup, view.Data);
        // The expected text comes from the same helpers with the same lineup, so this checks that
        // the strength reaches the label, not how it is calculated.
        Assert.Equal([LineupUtil.FormatLineupStrength(LineupUtil.CalculateStrength(lineup, true))], view.label.parameters!);

        var rival = new ClubVO { id = ObjectId.FromString("6b0000000000000000000002") };
        mediator.OnLineupUpdated(new LineupVO { club = rival });
        // A league match one second away would lock the tile if it were the club's own. The rival
        // is both home and guest, so even stored in the model and announced as started it must not
        // become the next match.
        var foreign = new MatchVO { id = ObjectId.FromString("6d0000000000000000000009"), type = MatchType.league, clubHome = rival, clubGuest = rival, startTime = StartMs + 1_000 };
        matches.Add(foreign);
        mediator.OnMatchStarted(foreign);

        Assert.Same(lineup, view.Data);
        Assert.Null(view.nextMatch);

        // The label was created outside the tile; it is moved beneath the view before blocking.
        view.label.Transform.SetParent(view.Transform, false);
        view.SetBlocked(true);
        Assert.False(view.GetComponentInChildren<BoxCollider>()!.Enabled);
        Assert.False(view.label.SceneObject.ActiveSelf);
    }

    [Fact]
    // Three options set off their defaults for the next match, a full eleven and two on the bench: the whole bonus.
    public void ThreeOptionsAFullElevenAndTwoOnTheBenchFillTheBarInTheMaximumBand()
    {
        // One day ahead, in milliseconds. The settings below refer to this same match object,
        // which ties the chosen options to the next match.
        var next = Match(MatchType.league, StartMs + 86_400_000);
        var settings = new TacticSettingsInstanceModel { clubPreparationInstanceModel = new ClubPreparationInstanceModel() };
        // Each name becomes both an id and part of a key, so pressing gives
        // tactic_option_pressing_high. ToDictionary throws on a null or repeated key, so each name
        // has to yield an id of its own.
        var options = new[] { "pressing", "passing", "offense" }.ToDictionary(
            name => ObjectId.FromString(name)!, name => new TacticOptionVO { locaKey = "tactic_option_" + name + "_high" });
        settings.Add(new TacticSettingsInstanceVO { club = own, match = next, settings = options });
        var lineup = new LineupVO { club = own, slots = [.. Enumerable.Range(0, 11).Select(Slot)] };
        lineup.bench[0] = new FieldPlayerVO { id = ObjectId.FromString("6f0000000000000000000101") };
        lineup.bench[1] = new FieldPlayerVO { id = ObjectId.FromString("6f0000000000000000000102") };
        lineups.SetLineupByClub(lineup, own);
        var tile = new SceneObject("state");
        var view = tile.AddComponent<MatchPreperationStatePreviewView>();
        view.progressBar = new SceneObject("bar").AddComponent<UiProgressBar>();
        view.progressbarForeground = new SceneObject("fill").AddComponent<UiSprite>();
        var mediator = tile.AddComponent<MatchPreperationPreviewMediator>();
        (mediator.view, mediator.clubModel, mediator.matchModel, mediator.lineUpModel, mediator.settingsInstanceModel) = (view, clubs, matches, lineups, settings);
        (mediator.lineupUpdatedSignal, mediator.trainingInstanceUpdatedSignal, mediator.clubPreperationInstanceUpdatedSignal, mediator.tacticSettingsUpdateSignal) =
            (new LineupUpdatedSignal(), new TrainingInstanceUpdatedSignal(), new ClubPreparationInstanceUpdatedSignal(), new TacticSettingsUpdatedSignal());

        // Models and signals are complete before this call, and registration alone must fill the
        // bar, since nothing is dispatched afterwards. Eleven and bench reach 0.52 without a
        // match; the match with its three options brings the remaining 0.48. No label is assigned,
        // so the refresh has to work without one.
        mediator.OnRegister();

        Assert.Equal(1f, view.progressBar.Value, 0.001f);
        Assert.Equal(MatchPreperationStatePreviewView.Band.max, view.CurrentBand);
        Assert.Equal(view.maxThresholdColor, view.progressbarForeground.Color);
    }

    /// <summary>
    /// Builds a registered lineup tile with collider, view and mediator on one object. The models
    /// are the test's own, so matches and lineups stored before the call are there when the
    /// mediator registers, while the new signals fire only when a test dispatches them. The lock
    /// interval is 600,000 ms, ten minutes.
    /// </summary>
    private (LineupPreviewView View, LineupPreviewMediator Mediator) LineupTile()
    {
        var tile = new SceneObject("lineup");
        tile.AddComponent<BoxCollider>();
        var view = tile.AddComponent<LineupPreviewView>();
        var mediator = tile.AddComponent<LineupPreviewMediator>();
        var configuration = new ClubPreparationConfigurationModel { Config = new ClubPreparationConfigurationVO { preMatchLockedInterval = 600_000 } };
        (mediator.view, mediator.lineupModel, mediator.clubModel, mediator.matchModel, mediator.tutorialModel, mediator.clubPreparationConfigModel) =
            (view, lineups, clubs, matches, tutorial, configuration);
        (mediator.lineupUpdatedSignal, mediator.matchStartedSignal, mediator.unfinishedMatchesUpdatedSignal, mediator.matchFinishedSignal) =
            (new LineupUpdatedSignal(), new MatchStartedSignal(), new UnfinishedMatchesUpdatedSignal(), new MatchFinishedSignal());
        (mediator.tutorialUpdateSignal, mediator.clubUpdatedSignal, mediator.loadSnapshotForPreviewSignal) =
            (new TutorialInstanceUpdatdedSiganl(), new ClubUpdatedSignal(), new LoadMatchSnapshotForPreviewSignal());
        // Has to come last, because registration works with the fields assigned above.
        mediator.OnRegister();
        return (view, mediator);
    }

    /// <summary>
    /// Stores a match with the own club at home and returns the very object the model holds, which
    /// lets tests compare by reference.
    /// </summary>
    private MatchVO Match(MatchType type, long start)
    {
        var match = new MatchVO { id = ObjectId.Random(start), type = type, clubHome = own, clubGuest = new ClubVO { id = "6b0000000000000000000002" }, startTime = start, updateTimeStamp = 1 };
        matches.Add(match);
        return match;
    }

    /// <summary>
    /// The index becomes the last two hex digits of the player's id, so slot 10 ends in 0a and the
    /// eleven starters have distinct ids.
    /// </summary>
    private static LineupSlotVO Slot(int i) => new() { fieldPlayer = new FieldPlayerVO { id = ObjectId.FromString($"6f00000000000000000000{i:x2}") } };
}
