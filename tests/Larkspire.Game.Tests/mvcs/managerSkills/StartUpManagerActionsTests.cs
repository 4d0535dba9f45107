/*
 * Runs FinishSessionStartupCommand in a sequence, with a journalling step behind it, and checks
 * what has loaded by the time the sequence goes on. The constructor binds real models and scripted
 * services into one rig. A test then sets the scripted outcomes, dispatches StepSignal and steps
 * the engine once before it looks at the scene. Results are read from the shared models, the rig's
 * journal and the captured log. An empty journal means that the login was not announced and the
 * next step did not run.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.api;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The start-up's last loading step holds the game scene until the manager action prices and the season's used actions are in.</summary>
public sealed class StartUpManagerActionsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ManagerActionModel actions = new();
    private readonly SeasonModel seasons = new();
    private readonly ScriptedService service = new();
    /// <summary>
    /// The levels come in highest first, so the level test passes only if loading sorts them: xp
    /// 100, 0 goes in and 0, 100 is held.
    /// </summary>
    private readonly ScriptedManagerSkillsService levelService = new() { Levels = [new() { level = 2, xp = 100 }, new() { level = 1, xp = 0 }] };
    private readonly ManagerSkillsModel levels = new();
    private readonly ClubSetupModel setup = new();
    private readonly ClubValidatedSignal validated = new();
    private readonly LoginCompletedSignal completed = new();

    public StartUpManagerActionsTests()
    {
        // The command's scene is looked up by this name, so its factory has to be registered
        // before a test dispatches.
        engine.Engine.Scenes.Register(FinishSessionStartupCommand.GAME_SCENE, () => new SceneObject("game root"));
        rig.Injection.Bind<IManagerActionService>().ToValue(service);
        rig.Injection.Bind<IManagerActionModel>().ToValue(actions);
        rig.Injection.Bind<ISeasonModel>().ToValue(seasons);
        rig.Injection.Bind<IManagerSkillsService>().ToValue(levelService);
        rig.Injection.Bind<IManagerSkillsModel>().ToValue(levels);
        rig.Injection.Bind<IClubSetupModel>().ToValue(setup);
        rig.Injection.Bind<ClubValidatedSignal>().ToValue(validated);
        rig.Injection.Bind<LoginCompletedSignal>().ToValue(completed);
        // The text is built when the signal fires, not here, so it records whether the prices were
        // in the model at that very moment. Prices stored after the announcement would read False.
        completed.AddListener(() => rig.Journal.Add($"login completed, prices held: {actions.TryGetPropertyByType(ManagerActionType.increasePressureOnOtherClub, out _)}"));
        // The order matters: in a sequence JournalStep runs only after the command lets go, so its
        // "next step" entry proves the release.
        rig.Commands.Bind<StepSignal>().To<FinishSessionStartupCommand>().To<JournalStep>().InSequence();
    }

    public void Dispose() => engine.Dispose();

    // (case, a current season, the prices' error, the actions' error, prices held after, the action held, goes on, logged)
    public static TheoryData<string, bool, string?, string?, bool, bool, bool, bool> Cases => new()
    {
        { "no season: prices only", false, null, null, true, false, true, false },
        { "season: prices and actions", true, null, null, true, true, true, false },
        { "prices not found", true, "NOT_FOUND", null, false, false, true, false },
        { "prices refused", true, "TIMEOUT", null, false, false, false, true },
        { "actions unknown", true, null, "UNKNOWN", false, false, true, false },
        { "actions refused", true, null, "TIMEOUT", false, false, false, true },
    };

    /// <summary>
    /// NOT_FOUND and UNKNOWN let the start-up go on with nothing held, while TIMEOUT stops it and
    /// logs an error. In the "actions unknown" row the prices did arrive and still are not held, so
    /// the model is filled only once both answers are in.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameOpensWithThePricesAndTheSeasonsActionsOrTheStepFollowsTheLoginErrorRule(string name, bool withSeason, string? pricesError,
        string? actionsError, bool pricesHeld, bool actionHeld, bool goesOn, bool logged)
    {
        // The capture has to be open before the dispatch, or the command's error line would be
        // missed.
        using var log = new LogCapture();
        seasons.Current = withSeason ? new SeasonVO { id = ObjectId.FromString("5eeeeeeeeeeeeeeeeeeeee01") } : null;
        service.PricesError = pricesError;
        service.ActionsError = actionsError;

        rig.Dispatch<StepSignal>();
        engine.Step();

        Assert.True(pricesHeld == actions.TryGetPropertyByType(ManagerActionType.increasePressureOnOtherClub, out var price), name);
        if (pricesHeld)
        {
            Assert.Equal(10, price!.managerPoints);
        }

        // This is the id of the one action that ScriptedService answers with.
        Assert.Equal(actionHeld, actions.ContainsId(ObjectId.FromString("eeeeeeeeeeeeeeeeeeeeee01")));
        // The actions are asked for only after the prices came in, so a price error leaves this
        // list empty even with a current season.
        Assert.Equal(withSeason && pricesError is null ? ["5eeeeeeeeeeeeeeeeeeeee01"] : [], service.SeasonsAsked);
        Assert.Equal(goesOn ? [$"login completed, prices held: {pricesHeld}", "next step"] : [], rig.Journal);
        Assert.Equal(goesOn, SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded);
        Assert.Equal(logged, log.At(GameLogLevel.Error).Any(line => line.StartsWith("Cannot load login step", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLevelTableIsHeldSortedBeforeThePricesLoadOrItsRefusalStopsTheStartUp(bool refused)
    {
        using var log = new LogCapture();
        // No season is set here, so a successful run needs just the levels and the prices.
        levelService.LevelsRefused = refused;

        rig.Dispatch<StepSignal>();
        engine.Step();

        Assert.Equal(refused ? [] : [0, 100], levels.ManagerLevelPropertiesList.Select(row => row.xp));
        Assert.Equal(refused ? [] : ["login completed, prices held: True", "next step"], rig.Journal);
        Assert.Equal(!refused, SceneManager.GetSceneByName(FinishSessionStartupCommand.GAME_SCENE).IsLoaded);
        Assert.Equal(refused, log.At(GameLogLevel.Error).Any(line => line.StartsWith(ManagerLevelsLoader.ERROR_PREFIX, StringComparison.Ordinal)));
        // Without the level table the prices are not stored either, which is how the test sees
        // that the levels come first.
        Assert.Equal(!refused, actions.Properties is not null);
    }

    [Fact]
    public void AnOpenClubSetupStillHoldsTheGameSceneAfterTheActionsAreIn()
    {
        // With the setup in progress the command must wait for ClubValidatedSignal, even though
        // every scripted service has already answered.
        setup.IsInProgress = true;

        rig.Dispatch<StepSignal>();
        engine.Step();
        // The journal goes on growing, so its state before the validation has to be copied to be
        // checked afterwards.
        var before = rig.Journal.ToList();
        validated.Dispatch(new ClubVO());
        engine.Step();

        Assert.Empty(before);
        Assert.Equal(["login completed, prices held: True", "next step"], rig.Journal);
    }

    /// <summary>
    /// Answers inside the call itself, so no waiting for replies is needed between the dispatch and
    /// the checks. A null error property means success.
    /// </summary>
    private sealed class ScriptedService : IManagerActionService
    {
        public string? PricesError { get; set; }

        public string? ActionsError { get; set; }

        public List<string> SeasonsAsked { get; } = [];

        public void LoadManagerActionProperties(Action<ManagerActionPropertyVO[]> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            if (PricesError is { } error)
            {
                errorCallback(new Dictionary<string, object?> { ["error"] = error });
                return;
            }

            callback([new ManagerActionPropertyVO { type = ManagerActionType.increasePressureOnOtherClub, managerPoints = 10 }]);
        }

        public void LoadManagerActionsBySeason(SeasonVO season, Action<List<ManagerActionVO>> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
            // Noted before the error check, so a refused request still counts as asked.
            SeasonsAsked.Add(season.id!.ToString());
            if (ActionsError is { } error)
            {
                errorCallback(new Dictionary<string, object?> { ["error"] = error });
                return;
            }

            callback([new ManagerActionVO { id = ObjectId.FromString("eeeeeeeeeeeeeeeeeeeeee01"), type = ManagerActionType.increasePressureOnOtherClub }]);
        }

        /// <summary>
        /// Start-up has no business applying an action, so a call here breaks the test at once.
        /// </summary>
        public void ApplyManagerAction(ManagerActionType type, BaseVO target, SeasonVO season, Action<ManagerActionVO?> callback,
            Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotSupportedException();
    }
}
