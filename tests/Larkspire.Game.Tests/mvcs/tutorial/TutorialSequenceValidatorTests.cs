/*
 * Runs the tutorial sequence validators against real model classes and checks the message and
 * decision texts they answer with. The constructor binds signals and models to one binder and
 * seeds the club, the balances and the lock interval; a test then changes those models through
 * Get, builds a validator on the same binder and hands it to Validate. Validate collects callback
 * calls in a list, and AssertAnswer demands exactly one, where two nulls mean the tutorial may go
 * on. Some validators answer later, so their tests keep the list, dispatch signals or advance the
 * clock with Steps, and look at it again.
 */
using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.model.impl;
using com.quorvane.larkspire.mvcs.achievements.model.vo;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.impl;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.sponsoring.model.api;
using com.quorvane.larkspire.mvcs.sponsoring.model.impl;
using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.validator;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>The sequence validators over the production models, on the headless engine's manual clock.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TutorialSequenceValidatorTests : LocalizationFixture
{
    /// <summary>
    /// Milliseconds. The preparation config and the training model both get this value, and the
    /// rows derive their match offsets from it: the lock begins 100,000 ms below it, so a match
    /// 800,000 ms ahead still passes and one 799,999 ms ahead is blocked.
    /// </summary>
    private const long LockedInterval = 900_000;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    /// <summary>
    /// The one instance that counts as the player's own club. The tests dispatch updates for
    /// another ClubVO with the same id and expect them to be ignored, so pass this object itself
    /// wherever the own club is meant.
    /// </summary>
    private readonly ClubVO club = new() { id = ObjectId.FromString("0123456789abcdef01234567") };
    /// <summary>
    /// High enough that the price checks pass unless a test lowers a balance or raises a cost. The
    /// building rows depend on these amounts: 2,000,000 and 2,000 are chosen to exceed them.
    /// </summary>
    private readonly PlayerVO player = new() { currency1 = 1_000_000, currency2 = 1_000 };

    /// <summary>
    /// Order matters here: signals are bound first because the lineup model is wired by hand with
    /// one of them, and the models are resolved and filled only after every binding exists.
    /// </summary>
    public TutorialSequenceValidatorTests()
    {
        Localization.language = "English";
        binder.Bind<IInjectionBinder>().ToValue(binder);
        // Models whose own wiring these checks never touch are bound as they are; the rest are injected.
        binder.Bind<PlayerUpdatedSignal>().ToSingleton();
        // Singletons, so that the signal a test dispatches is the very object a model or validator
        // listens to. With a new instance per request a dispatch would reach no listener.
        binder.Bind<TransfersUpdatedSignal>().ToSingleton();
        binder.Bind<LineupUpdatedSignal>().ToSingleton();
        binder.Bind<LoadLineupByClubSignal>().ToSingleton();
        binder.Bind<ClubPreparationInstanceUpdatedSignal>().ToSingleton();
        // Created up front because two bindings share it: the employee model itself and the
        // training model's reference to it.
        var employees = new EmployerInstanceModel();
        var lineups = new LineupModel { updatedSignal = Get<LineupUpdatedSignal>(), squadModel = new SquadModel() };
        binder.Bind<IClubModel>().To<ClubModel>().ToSingleton();
        binder.Bind<IPlayerModel>().To<PlayerModel>().ToSingleton();
        binder.Bind<ILineupModel>().ToValue(lineups);
        binder.Bind<IMatchModel>().ToValue(new MatchModel());
        binder.Bind<IEmployeeInstanceModel>().ToValue(employees);
        binder.Bind<ISponsoringModel>().ToValue(new SponsoringModel());
        binder.Bind<IClubPreparationInstanceModel>().To<ClubPreparationInstanceModel>().ToSingleton();
        binder.Bind<IClubPreparationConfigurationModel>().To<ClubPreparationConfigurationModel>().ToSingleton();
        binder.Bind<IBuildingModel>().To<BuildingModel>().ToSingleton();
        binder.Bind<ITrainingModel>().ToValue(new TrainingModel { employeeInstanceModel = employees });
        binder.Bind<ITrainingSlotModel>().To<TrainingSlotModel>().ToSingleton();
        binder.Bind<IAchievementCategoryModel>().ToValue(new AchievementCategoryModel());
        binder.Bind<ITransferModel>().To<TransferModel>().ToSingleton();
        // These setters act on the objects the validators later receive, since the bindings are
        // singletons or fixed values.
        Get<IClubModel>().MyClub = club;
        Get<IPlayerModel>().MyPlayer = player;
        // The same limit is stored twice, here as an int for club preparation and below as a long
        // for training. Changing only one would shift the edge rows of one validator and not the
        // other.
        Get<IClubPreparationConfigurationModel>().Config = new ClubPreparationConfigurationVO { preMatchLockedInterval = (int)LockedInterval };
        Get<ITrainingModel>().LockedInterval = LockedInterval;
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    // The engine's flow value does not reach every test method: make its manual clock the one read.
    private long Now
    {
        get
        {
            engine.Engine.MakeCurrent();
            return GameTimer.Now;
        }
    }

    /// <summary>
    /// Returns the same object on every call for singleton and value bindings, which is how a test
    /// edits the state a validator will read.
    /// </summary>
    private T Get<T>() => binder.GetInstance<T>();

    /// <summary>
    /// The returned list stays live: the callback keeps appending to it after this method returns,
    /// so an empty list means the validator is still waiting, and a second entry means it answered
    /// twice.
    /// </summary>
    private List<(string? Message, string? Decision)> Validate(ITutorialSequenceValidator validator)
    {
        engine.Engine.MakeCurrent();
        var answers = new List<(string?, string?)>();
        validator.Validate((message, decision) => answers.Add((message, decision)));
        return answers;
    }

    /// <summary>
    /// Takes localization keys, not texts, and a null key requires a null answer. Assert.Single
    /// rejects silence as well as a repeated answer.
    /// </summary>
    private static void AssertAnswer(List<(string? Message, string? Decision)> answers, string? message, string? decision)
    {
        var (gotMessage, gotDecision) = Assert.Single(answers);
        Assert.Equal(message == null ? null : Localization.Get(message), gotMessage);
        Assert.Equal(decision == null ? null : Localization.Get(decision), gotDecision);
        // The expected text comes from the same lookup the comparison relies on, so a key missing
        // from the localization could go unnoticed there. This check requires each given key to
        // exist.
        Assert.All(new[] { message, decision }.Where(key => key != null), key => Assert.True(Localization.Exists(key), key));
    }

    /// <summary>
    /// Becomes the last two hex digits of a match id, so matches added within one test get
    /// different ids.
    /// </summary>
    private int matchCount;

    /// <summary>
    /// Adds a match whose start is startsIn milliseconds from the current clock; a negative value
    /// puts it in the past, so -60,000 started a minute ago. The first id ends in cc01, and two
    /// digits keep the id at 24 characters up to 255 matches.
    /// </summary>
    private MatchVO NextMatch(long startsIn, bool started = false)
    {
        var match = new MatchVO { id = ObjectId.FromString("0123456789abcdef0000cc" + (++matchCount).ToString("x2")), updateTimeStamp = 1, type = MatchType.league, clubHome = club, startTime = Now + startsIn, isStarted = started };
        Get<IMatchModel>().Add(match);
        return match;
    }

    /// <summary>
    /// The refusal carries a message but a null decision, so no text for skipping is offered. The
    /// same validator is asked again after a match is added and must then pass, which rules out a
    /// remembered result.
    /// </summary>
    [Fact]
    public void TheNextMatchValidatorRefusesWithoutASkipWhenThereIsNoMatch()
    {
        var validator = new TutorialSequenceNextMatchAvailebleValidator(binder);
        AssertAnswer(Validate(validator), "dialog_message_no_next_match_for_tutorial", null);

        NextMatch(60_000);
        AssertAnswer(Validate(validator), null, null);
    }

    /// <summary>
    /// The model bound while the validator is made has been given no transfers; the one that
    /// replaces it holds two, the smallest number that passes. A validator that kept the first
    /// model would refuse.
    /// </summary>
    [Fact]
    public void ModelsAreResolvedAtEachCheckNotWhenTheValidatorIsMade()
    {
        var validator = new TutorialSequenceTransfersAvailableValidator(binder);
        var fresh = new TransferModel { transfersUpdatedSignal = new TransfersUpdatedSignal() };
        fresh.SetTransfers([new FieldPlayerVO(), new FieldPlayerVO()]);
        binder.Unbind<ITransferModel>();
        binder.Bind<ITransferModel>().ToValue(fresh);

        AssertAnswer(Validate(validator), null, null);
    }

    /// <summary>
    /// The rows pin the price per category at its edge: coach passes at 100 and fails at 99,
    /// coCoach at 50 and 49, scout at 200 and 199. The coCoach row with 49 coins and an employee
    /// present proves the order, since it must report the coins and not the employee.
    /// </summary>
    [Theory]
    [InlineData(EmployeeCategory.coach, 100, false, null)]
    [InlineData(EmployeeCategory.coach, 99, false, "coins")]
    [InlineData(EmployeeCategory.coCoach, 50, false, null)]
    [InlineData(EmployeeCategory.coCoach, 49, true, "coins")]
    [InlineData(EmployeeCategory.scout, 199, false, "coins")]
    [InlineData(EmployeeCategory.scout, 200, true, "scout")]
    [InlineData(EmployeeCategory.analyst, 100, true, "analyst")]
    [InlineData(EmployeeCategory.coCoach, 50, true, "coCoach")]
    public void EmployeeValidatorsCheckTheCoinsFirstThenTheEmployee(EmployeeCategory category, long coins, bool hasEmployee, string? refusal)
    {
        player.currency2 = coins;
        if (hasEmployee)
        {
            // The period runs from 1 ms before the clock to 60 seconds after it, so the employee
            // is under contract at the moment of the check.
            Get<IEmployeeInstanceModel>().Add(new EmployeeInstanceVO
            {
                id = ObjectId.FromString("0123456789abcdef0123aaaa"), updateTimeStamp = 1, startTime = Now - 1, endTime = Now + 60_000,
                employee = new EmployeeVO { category = category },
            });
        }

        var answers = Validate(new TutorialSequenceNoEmployeeValidator(binder, category));

        // Apart from "coins", the refusal is also the key's suffix: "scout" leads to
        // dialog_message_you_already_have_scout and the same key with _decision. A new category
        // row therefore needs both keys in the localization.
        switch (refusal)
        {
            case null: AssertAnswer(answers, null, null); break;
            case "coins": AssertAnswer(answers, "dialog_headline_not_enough_currency2_for_tutorial", "dialog_message_not_enough_currency2_skip_tutorial_decision"); break;
            default: AssertAnswer(answers, "dialog_message_you_already_have_" + refusal, "dialog_message_you_already_have_" + refusal + "_decision"); break;
        }
    }

    /// <summary>
    /// A sponsoring instance with no fields set is enough to be refused, so what counts here is
    /// that CurrentInstance is present.
    /// </summary>
    [Fact]
    public void TheSponsorValidatorRefusesWhileASponsorshipRuns()
    {
        var validator = new TutorialSequenceNoSponsorValidator(binder);
        AssertAnswer(Validate(validator), null, null);

        Get<ISponsoringModel>().CurrentInstance = new SponsoringInstanceVO();
        AssertAnswer(Validate(validator), "dialog_message_you_already_have_sponsor", "dialog_message_you_already_have_sponsor_decision");
    }

    /// <summary>
    /// Builds a preparation for the own club in which only pressing varies. The other two values
    /// stay below 90, so a row with pressing at 90 shows that a single option reaching that value
    /// is enough for the "done" refusal.
    /// </summary>
    private ClubPreparationInstanceVO Preparation(bool finished, float pressing = 50f) => new()
    {
        club = club, isFinished = finished,
        effects = new()
        {
            [ClubPreparationOption.shortPassing] = new ClubPreparationOptionVO { value = 89.9f, min = 0 },
            [ClubPreparationOption.ballPosession] = new ClubPreparationOptionVO { value = 40, min = 0 },
            [ClubPreparationOption.pressing] = new ClubPreparationOptionVO { value = pressing, min = 0 },
        },
    };

    public static TheoryData<string, long, bool?, float, long?, string?> Preparations => new()
    {
        { "30 coins pass", 30, true, 50f, null, null },
        { "29 coins refuse", 29, true, 50f, null, "coins" },
        { "a running preparation", 30, false, 50f, null, "active" },
        { "pressing exactly 90", 30, true, 90f, null, "done" },
        { "S - now = I - 100,000 passes", 30, true, 50f, LockedInterval - 100_000, null },
        { "1 ms later it is blocked", 30, true, 50f, LockedInterval - 100_001, "blocked" },
        { "a match far ahead", 30, true, 50f, 3_600_000, null },
    };

    [Theory]
    [MemberData(nameof(Preparations))]
    public void TheClubPreparationValidatorChecksCoinsStateValuesAndTheLockWindow(string because, long coins, bool? finished, float pressing, long? matchIn, string? refusal)
    {
        player.currency2 = coins;
        // With a preparation already in the model the validator answers during Validate; without
        // one it would wait for an update, as the next test shows.
        Get<IClubPreparationInstanceModel>().Add(Preparation(finished!.Value, pressing));
        if (matchIn is { } startsIn)
        {
            NextMatch(startsIn);
        }

        var answers = Validate(new TutorialSequenceClubPreparationValidator(binder));

        var blocked = "dialog_message_clubpreparation_blocked_before_match_tutorial_decision";
        // Keys are matched letter for letter, unusual spellings included, and the coins headline
        // key here is not the one the employee validator uses. The lock refusal uses one key for
        // both message and decision.
        var (message, decision) = refusal switch
        {
            "coins" => ("dialog_headline_not_enough_currency2_for_tutorual", "dialog_message_not_enough_currency2_skip_tutorial_decision"),
            "active" => ("dialog_headline_club_preparation_allready_active", "dialog_headline_club_preparation_allready_active_decision"),
            "done" => ("dialog_headline_club_preparation_allready_done", "dialog_headline_club_preparation_allready_done_decision"),
            "blocked" => (blocked, blocked),
            _ => ((string?)null, (string?)null),
        };
        // Checked ahead of AssertAnswer so that a missing or repeated answer fails with the row's
        // reason in the output.
        Assert.True(answers.Count == 1, because);
        AssertAnswer(answers, message, decision);
    }

    /// <summary>
    /// The first two dispatches must not end the wait: one names a different club object that
    /// merely has the same id, the other is null. The first own update, a running preparation,
    /// decides the answer, and the finished one after it must neither add a second answer nor turn
    /// the refusal into a pass.
    /// </summary>
    [Fact]
    public void WithoutAPreparationTheValidatorWaitsForTheOwnClubsUpdate()
    {
        var validator = new TutorialSequenceClubPreparationValidator(binder);
        var answers = Validate(validator);
        var updated = Get<ClubPreparationInstanceUpdatedSignal>();

        updated.Dispatch(new ClubPreparationInstanceVO { club = new ClubVO { id = club.id }, isFinished = false });
        updated.Dispatch(null);
        Assert.Empty(answers);
        updated.Dispatch(Preparation(finished: false));
        updated.Dispatch(Preparation(finished: true));

        AssertAnswer(answers, "dialog_headline_club_preparation_allready_active", "dialog_headline_club_preparation_allready_active_decision");
    }

    /// <summary>
    /// Nothing may be answered 9.5 seconds in, and the answer must be there at 10.5, which brackets
    /// the ten-second wait. The match begins at 700,000 ms, far enough inside the 800,000 ms lock
    /// limit that the seconds spent waiting don't change the outcome.
    /// </summary>
    [Fact]
    public void WithoutAnyUpdateTheClubPreparationValidatorGoesOnToTheLockTestAfterTenSeconds()
    {
        NextMatch(LockedInterval - 200_000);
        var answers = Validate(new TutorialSequenceClubPreparationValidator(binder));

        Steps(9.5f);
        Assert.Empty(answers);
        Steps(1f);
        var blocked = "dialog_message_clubpreparation_blocked_before_match_tutorial_decision";
        AssertAnswer(answers, blocked, blocked);

        // An update arriving after the time-out must not produce a second answer.
        Get<ClubPreparationInstanceUpdatedSignal>().Dispatch(Preparation(finished: true));
        Assert.Single(answers);
    }

    /// <summary>
    /// No loader is bound to the load signal, so the test records the request and then plays the
    /// loader by dispatching the update itself. The foreign club object is ignored, and the
    /// repeated own update must not answer twice. Once the model holds a lineup, the second check
    /// passes without another load.
    /// </summary>
    [Fact]
    public void TheLineupValidatorPassesAtOnceWithALineupElseLoadsAndPassesOnTheOwnClubsUpdate()
    {
        var loads = new List<ClubVO>();
        // Attached before Validate, because the load is requested during that call and a later
        // listener would miss it.
        Get<LoadLineupByClubSignal>().AddListener(loads.Add);
        var validator = new TutorialSequenceLineupAvailebleValidator(binder);
        var answers = Validate(validator);
        Assert.Equal([club], loads);

        Get<LineupUpdatedSignal>().Dispatch(new LineupVO { club = new ClubVO { id = club.id } });
        Assert.Empty(answers);
        Get<LineupUpdatedSignal>().Dispatch(new LineupVO { club = club });
        Get<LineupUpdatedSignal>().Dispatch(new LineupVO { club = club });
        AssertAnswer(answers, null, null);

        Get<ILineupModel>().SetLineupByClub(new LineupVO { club = club }, club);
        AssertAnswer(Validate(validator), null, null);
        Assert.Single(loads);
    }

    /// <summary>
    /// A foreign update neither passes the validator nor stops its timer. Here the time-out is a
    /// pass, whereas the club preparation validator goes on to another test. The own update and 11
    /// further seconds afterwards show that both the listener and the timer are finished with.
    /// </summary>
    [Fact]
    public void ALineupValidatorLeftWaitingByAnotherClubsUpdatePassesAfterTheTimeOutOnce()
    {
        var answers = Validate(new TutorialSequenceLineupAvailebleValidator(binder));
        Get<LineupUpdatedSignal>().Dispatch(new LineupVO { club = new ClubVO() });

        Steps(9.5f);
        Assert.Empty(answers);
        Steps(1f);
        AssertAnswer(answers, null, null);
        Get<LineupUpdatedSignal>().Dispatch(new LineupVO { club = club });
        Steps(11f);
        Assert.Single(answers);
    }

    /// <summary>
    /// Puts two headquarters levels into the model with an instance on the lower one. The costs sit
    /// on the next level, since that is the one to be bought, and upgradable decides only whether
    /// the current level links to it. Returns the current level, whose instance the caller reads
    /// after AddInstance.
    /// </summary>
    private BuildingVO Headquarters(int cost1, int cost2, bool upgradable = true)
    {
        var next = new BuildingVO { updateTimeStamp = 1, id = ObjectId.FromString("0123456789abcdef0000bb02"), slot = BuildingType.HEADQUARTER, type = BuildingType.HEADQUARTER, upgradeCost1 = cost1, upgradeCost2 = cost2 };
        var current = new BuildingVO { updateTimeStamp = 1, id = ObjectId.FromString("0123456789abcdef0000bb01"), slot = BuildingType.HEADQUARTER, type = BuildingType.HEADQUARTER, upgrades = upgradable ? [next] : [] };
        var model = Get<IBuildingModel>();
        model.Add(current);
        model.Add(next);
        model.AddInstance(new BuildingInstanceVO { building = current });
        return current;
    }

    /// <summary>
    /// Costs are compared with the starting balances of 1,000,000 and 1,000. In the row where both
    /// are too low the currency1 texts are expected, which fixes the order of the two price checks.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool, string?> Buildings => new()
    {
        { "affordable, nothing running", 1_000, 10, true, false, null },
        { "no next level", 1_000, 10, false, false, "impossible" },
        { "both balances too low: budget texts", 2_000_000, 2_000, true, false, "currency1" },
        { "too few coins", 1_000, 2_000, true, false, "currency2" },
        { "an upgrade runs", 1_000, 10, true, true, "running" },
    };

    [Theory]
    [MemberData(nameof(Buildings))]
    public void TheBuildingValidatorNeedsANextLevelBothPricesAndNoRunningUpgrade(string because, int cost1, int cost2, bool upgradable, bool running, string? refusal)
    {
        var headquarters = Headquarters(cost1, cost2, upgradable);
        headquarters.instance!.isRunning = running;

        var answers = Validate(new TutorialSequenceBuildingsValidator(binder));

        Assert.True(answers.Count == 1, because);
        switch (refusal)
        {
            case null: AssertAnswer(answers, null, null); break;
            case "impossible": AssertAnswer(answers, "tutorial_building_upgrade_impossible", "tutorial_building_upgrade_impossible_desicion"); break;
            case "currency1": AssertAnswer(answers, "tutorial_building_missing_currency1", "tutorial_building_missing_currency1_skip_decision"); break;
            case "currency2": AssertAnswer(answers, "tutorial_building_missing_currency2", "tutorial_building_missing_currency2_skip_decision"); break;
            default:
                // The running refusal fills the building's name into templates, so AssertAnswer,
                // which looks up plain keys, can't be used. Both sides of the comparison come from
                // Format, so the Contains check below also proves that the name really appears in
                // the message.
                var name = Localization.Get(com.quorvane.larkspire.mvcs.building.util.BuildingUtil.GetLocalizationKeyForBuildingType(headquarters));
                Assert.Equal((Localization.Format("building_currently_running_template", name), Localization.Format("building_tutorial_currently_running_desicion_template", name)), answers[0]);
                Assert.Contains(name!, answers[0].Message);
                break;
        }
    }

    /// <summary>
    /// In the slot arrays null is an empty slot, true a finished training and false a running one.
    /// The first slot must be empty: a finished training there refuses, while finished ones behind
    /// an empty first slot don't. A running training refuses even in the second slot. The price
    /// edge is 10 coins, and the lock edge is again 800,000 ms.
    /// </summary>
    public static TheoryData<string, long, bool?[], long?, string?> Trainings => new()
    {
        { "all empty", 10, [null, null, null, null], null, null },
        { "9 coins", 9, [null, null, null, null], null, "coins" },
        { "the first slot holds a finished training", 10, [true, null, null, null], null, "slots" },
        { "first empty, others finished", 10, [null, true, true, null], null, null },
        { "a running training", 10, [null, false, null, null], null, "slots" },
        { "inside the lock window", 10, [null, null, null, null], LockedInterval - 100_001, "blocked" },
        { "at the lock window's edge", 10, [null, null, null, null], LockedInterval - 100_000, null },
    };

    [Theory]
    [MemberData(nameof(Trainings))]
    public void TheTrainingValidatorNeedsCoinsOpenSlotsAndNoMatchLock(string because, long coins, bool?[] slots, long? matchIn, string? refusal)
    {
        player.currency2 = coins;
        var model = Get<ITrainingSlotModel>().GetTrainingSlots();
        // Writes every slot the row describes, including null for the empty ones. The model must
        // offer at least as many slots as the row lists, four here.
        for (var index = 0; index < slots.Length; index++)
        {
            model[index].trainingInstance = slots[index] is { } finished ? new TrainingInstanceVO { isFinished = finished } : null;
        }

        if (matchIn is { } startsIn)
        {
            NextMatch(startsIn);
        }

        var answers = Validate(new TutorialSequenceOpenTrainingSlotsValidator(binder));

        Assert.True(answers.Count == 1, because);
        switch (refusal)
        {
            case null: AssertAnswer(answers, null, null); break;
            case "coins": AssertAnswer(answers, "tutorial_building_missing_currency2", "tutorial_building_missing_currency2_skip_decision"); break;
            case "slots": AssertAnswer(answers, "dialog_message_no_open_training_slots", "tutorial_no_trainings_skip_decision"); break;
            default: AssertAnswer(answers, "dialog_message_lineup_blocked_before_match_tutorial", "dialog_message_training_blocked_before_match_skip_tutorial_decision"); break;
        }
    }

    /// <summary>
    /// playedDay is an offset from today's day number, so 0 is today, -1 yesterday and null never.
    /// The match offset is in milliseconds: 600,000 still leaves enough lead, 599,999 doesn't, and
    /// a match already running refuses as well.
    /// </summary>
    public static TheoryData<string, long, long?, long?, bool, string?> Friendlies => new()
    {
        { "today's friendly played", 0, 0, null, false, "done" },
        { "yesterday's friendly", 0, -1, null, false, null },
        { "never played", 0, null, null, false, null },
        { "a match in exactly 600,000 ms", 0, null, 600_000, false, null },
        { "a match in 599,999 ms", 0, null, 599_999, false, "soon" },
        { "a match that started a minute ago", 0, null, -60_000, true, "soon" },
    };

    [Theory]
    [MemberData(nameof(Friendlies))]
    public void TheFriendlyValidatorComparesDayNumbersAndTheTenMinuteLead(string because, long unused, long? playedDay, long? matchIn, bool started, string? refusal)
    {
        _ = unused;
        // Integer division turns the clock into a whole day number, the unit lastFriendlyMatch is
        // kept in. A friendly from yesterday therefore passes even if fewer than 24 hours have
        // gone by.
        var today = Now / TutorialSequenceFriendlyMatchValitator.ONE_DAY;
        player.lastFriendlyMatch = playedDay is { } offset ? today + offset : null;
        if (matchIn is { } startsIn)
        {
            NextMatch(startsIn, started);
        }

        var answers = Validate(new TutorialSequenceFriendlyMatchValitator(binder));

        Assert.True(answers.Count == 1, because);
        switch (refusal)
        {
            case null: AssertAnswer(answers, null, null); break;
            case "done": AssertAnswer(answers, "tutorial_friendlymatch_already_done", "tutorial_friendlymatch_already_done_skip_decision"); break;
            default: AssertAnswer(answers, "tutorial_friendlymatch_before_live_match_impossible", "tutorial_friendlymatch_before_live_match_skip_decision"); break;
        }
    }

    /// <summary>
    /// Covers three states in turn with one validator: no progress at all, progress without
    /// unlocked achievements, and progress with one. The first two must give the same refusal.
    /// </summary>
    [Fact]
    public void TheAchievementValidatorNeedsAnUnlockedAchievement()
    {
        var validator = new TutorialSequenceAchievementValidator(binder);
        AssertAnswer(Validate(validator), "tutorial_no_achievement_collectabled", "tutorial_no_achievement_collectabled_skip");

        Get<IAchievementCategoryModel>().progress = new AchievementProgressVO();
        AssertAnswer(Validate(validator), "tutorial_no_achievement_collectabled", "tutorial_no_achievement_collectabled_skip");

        Get<IAchievementCategoryModel>().progress = new AchievementProgressVO { unlockedAchievements = ["first_win"] };
        AssertAnswer(Validate(validator), null, null);
    }

    /// <summary>
    /// Only the number of transfers matters, so blank players will do; the rows surround the
    /// minimum of two.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheTransferValidatorNeedsTwoPlayersOnTheMarket(int players, bool passes)
    {
        Get<ITransferModel>().SetTransfers([.. Enumerable.Range(0, players).Select(_ => new FieldPlayerVO())]);

        var answers = Validate(new TutorialSequenceTransfersAvailableValidator(binder));

        AssertAnswer(answers, passes ? null : "tutorial_no_transfers_available", passes ? null : "tutorial_no_transfers_available_skip");
    }

    /// <summary>
    /// Advances the engine in steps of at most half a second: 9.5 takes 19 steps, and a remainder
    /// shorter than that becomes a smaller last step. The loop ends below a millisecond so that
    /// float rounding can't add a stray step.
    /// </summary>
    private void Steps(float seconds)
    {
        engine.Engine.MakeCurrent();
        for (var left = seconds; left > 0.001f; left -= 0.5f)
        {
            engine.Step(Math.Min(0.5f, left));
        }
    }
}
