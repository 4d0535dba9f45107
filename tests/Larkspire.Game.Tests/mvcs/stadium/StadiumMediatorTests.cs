/*
 * Drives a stadium mediator on a headless engine and checks the tint and level that end up on the
 * stadium's stage. The constructor builds a tile with a renderer and a view. A test then puts
 * state into the shared models, calls Register to wire models and signals into the mediator,
 * dispatches signals and reads the result through Stage. State that the mediator should pick up at
 * registration has to be in the models before Register runs.
 */
using System.Reflection;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.config.customizeClub;
using com.quorvane.larkspire.mvcs.config.customizeClub.model.impl;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.login.model.vo;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.stadium.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.stadium;

/// <summary>The stadium's mediator on a real stadium stage: which updates tint it and which level it shows.</summary>
public sealed class StadiumMediatorTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color Blue = new(0f, 0f, 1f, 1f);
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubModel clubs = new();
    private readonly ClubSetupModel setup = new();
    private readonly BuildingModel buildings = new();
    private readonly ClubSetupDataUpdatedSignal setupUpdated = new();
    private readonly ClubUpdatedSignal clubUpdated = new();
    private readonly BuildingInstanceUpdatedSignal instanceUpdated = new();
    private readonly BuildingInstanceFinishedSignal instanceFinished = new();
    /// <summary>
    /// Carries the renderer, the view and, after the first Register, the mediator, so destroying or
    /// deactivating it affects all three together.
    /// </summary>
    private readonly SceneObject tile;
    /// <summary>
    /// Null until Register has run.
    /// </summary>
    private StadiumMediator? mediator;

    /// <summary>
    /// Field initialisers run before this body, so the engine already exists when the first scene
    /// object is created.
    /// </summary>
    public StadiumMediatorTests()
    {
        RenderingSceneObjects.AddStageManager(new SceneObject("Scene"), 8, 8);
        tile = new SceneObject("Stadium");
        tile.AddComponent<EnvironmentRenderer>().Prefab = StadiumInsideTemplate.Build().SceneObject;
        tile.AddComponent<StadiumView>();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Looked up again on each read through the renderer's instance, and it throws if the renderer,
    /// its instance or the stage component is missing.
    /// </summary>
    private StadiumInsideStage Stage => tile.GetComponent<EnvironmentRenderer>()!.Instance!.GetComponent<StadiumInsideStage>()!;

    /// <summary>
    /// Each row lists steps separated by ", ". The first step is the state before registration and
    /// the rest are dispatched afterwards; in a step the first word picks the target and the last
    /// word the colour.
    /// </summary>
    public static TheoryData<string, string> ColourCases => new()
    {
        // Without an own club, every centred tile of the setup recolours the stadium.
        { "setup red, setup blue", "blue" },
        { "setup none", "untinted" },
        // With one, setup data with a primary colour still recolours; other clubs never do.
        { "own red, setup blue", "blue" },
        { "own red, other blue", "red" },
        { "own red, own blue", "blue" },
        { "own red, equal copy blue", "red" },
        { "own red, own none", "red" },
        { "own red, setup none", "red" },
    };

    /// <summary>
    /// Traced for "own red, other blue": MyClub is red before Register, then a different ClubVO
    /// with blue is dispatched, and the tint has to stay red.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColourCases))]
    public void TheStadiumTakesTheOwnClubsAndTheSetupsColourOnly(string updates, string tint)
    {
        var steps = updates.Split(", ");
        var own = new ClubVO { primaryLogoColor = Colour(steps[0]) };
        if (steps[0].StartsWith("own", StringComparison.Ordinal))
        {
            // Set before Register, because a single-step row such as "setup none" dispatches
            // nothing and relies on registration alone.
            clubs.MyClub = own;
        }
        else
        {
            setup.Data = new ClubSetupDataVO { primaryLogoColor = Colour(steps[0]) };
        }

        Register();
        foreach (var step in steps.Skip(1))
        {
            switch (step.Split(' ')[0])
            {
                case "setup":
                    setupUpdated.Dispatch(new ClubSetupDataVO { primaryLogoColor = Colour(step) });
                    break;
                case "own":
                    // Changes the very object held as MyClub and then sends it, whereas the
                    // "equal" step sends a new object that only shares its id and must not
                    // recolour.
                    own.primaryLogoColor = Colour(step);
                    clubUpdated.Dispatch(own);
                    break;
                case "other":
                    clubUpdated.Dispatch(new ClubVO { primaryLogoColor = Colour(step) });
                    break;
                case "equal":
                    clubUpdated.Dispatch(new ClubVO { id = own.id, primaryLogoColor = Colour(step) });
                    break;
            }
        }

        Assert.Equal(tint, Name(Stage.ColorTint));
    }

    /// <summary>
    /// The shown index is the major level minus one, so major 3 shows model 2. The MERCH row also
    /// has major 3 but must leave model 0 showing.
    /// </summary>
    [Theory]
    [InlineData(BuildingType.STADIUM, 3, 2)]
    [InlineData(BuildingType.STADIUM, 1, 0)]
    [InlineData(BuildingType.MERCH, 3, 0)]
    public void AFinishedUpgradeOfTheStadiumShowsItsMajorLevelsModel(BuildingType type, int major, int shown)
    {
        Register();
        // The value is discarded, but the getter still runs, so the stage must be reachable before
        // the frame is stepped.
        _ = Stage;
        engine.Step();

        instanceFinished.Dispatch(new BuildingInstanceVO { building = new BuildingVO { type = type, slot = type, major = major } });

        Assert.Equal(shown, Stage.StatiumLevel);
        // For shown = 2 the expected sequence is false, false, true, which also requires the stage
        // to hold exactly three level models.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == shown), Stage.StadiumLevels.Select(level => level!.ActiveSelf));
    }

    /// <summary>
    /// No frame is stepped here, so both values come from registration itself: -1 while the
    /// building model is empty, then 1 for a building with major 2.
    /// </summary>
    [Fact]
    public void TheStadiumSlotsFirstLevelSetsTheLevelAtOnceAndNoLevelsLeaveItAlone()
    {
        Register();
        Assert.Equal(-1, Stage.StatiumLevel);

        // Register reuses the same mediator, so the first registration is undone before OnRegister
        // runs a second time.
        mediator!.OnRemove();
        var level = new BuildingVO { type = BuildingType.STADIUM, slot = BuildingType.STADIUM, major = 2 };
        // The building and its instance point at each other, so either can be reached from the
        // other.
        level.instance = new BuildingInstanceVO { building = level };
        buildings.Add(level);
        Register();

        Assert.Equal(1, Stage.StatiumLevel);
    }

    [Fact]
    public void AnInactiveViewIgnoresCallsAndReplaysNothing()
    {
        Register();
        // Held in a local so that the later checks look at this same stage after the tile was
        // switched off and on.
        var stage = Stage;
        // Green is neither the default colour nor the red dispatched below, so a handled or
        // replayed update would show up. Likewise a handled major 3 would move the level away from
        // 0.
        stage.ColorTint = Green;
        tile.SetActive(false);

        setupUpdated.Dispatch(new ClubSetupDataVO { primaryLogoColor = Red });
        instanceFinished.Dispatch(new BuildingInstanceVO { building = new BuildingVO { type = BuildingType.STADIUM, major = 3 } });
        tile.SetActive(true);
        engine.Step();

        Assert.Equal("green", Name(stage.ColorTint));
        Assert.Equal(0, stage.StatiumLevel);
    }

    /// <summary>
    /// One listener per signal is checked first, so the zero counts at the end prove a removal and
    /// not a missing subscription.
    /// </summary>
    [Fact]
    public void ADestroyedMediatorObjectUnsubscribesFromAllFourSignals()
    {
        Register();
        BaseSignal[] signals = [setupUpdated, clubUpdated, instanceUpdated, instanceFinished];
        Assert.All(signals, signal => Assert.Equal(1, Listeners(signal)));

        EngineObject.Destroy(tile);
        engine.Step();

        Assert.All(signals, signal => Assert.Equal(0, Listeners(signal)));
    }

    // The signals do not tell their listeners; the list behind them does.
    private static int Listeners(BaseSignal signal)
    {
        // Reflection does not return a base class's private fields from the derived type, hence
        // BaseType. Renaming the field or the Snapshot property breaks this at run time, not at
        // compile time.
        var field = signal.GetType().BaseType!.GetField("listeners", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var list = field.GetValue(signal)!;
        return ((Array)list.GetType().GetProperty("Snapshot")!.GetValue(list)!).Length;
    }

    /// <summary>
    /// Adds the mediator once and reuses it on later calls. The properties are assigned before
    /// OnRegister, which works from them.
    /// </summary>
    private void Register()
    {
        mediator = tile.GetComponent<StadiumMediator>() ?? tile.AddComponent<StadiumMediator>();
        mediator.View = tile.GetComponent<StadiumView>()!;
        mediator.ClubSetupDataUpdatedSignal = setupUpdated;
        mediator.ClubUpdatedSignal = clubUpdated;
        mediator.ClubModel = clubs;
        mediator.ClubSetupModel = setup;
        mediator.BuildingModel = buildings;
        mediator.BuildingInstanceUpdatedSignal = instanceUpdated;
        mediator.BuildingInstanceFinishedSignal = instanceFinished;
        mediator.OnRegister();
    }

    /// <summary>
    /// Takes the last word of the step; "none", like any word other than red or blue, gives null.
    /// </summary>
    private static Color? Colour(string step) => step.Split(' ')[^1] switch
    {
        "red" => Red,
        "blue" => Blue,
        _ => null,
    };

    /// <summary>
    /// A default colour has all components zero and reads as "untinted". An unexpected colour falls
    /// through to its own text, so a failed assertion shows its components.
    /// </summary>
    private static string Name(Color colour) =>
        colour == Red ? "red" : colour == Blue ? "blue" : colour == Green ? "green" : colour == default ? "untinted" : colour.ToString();
}
