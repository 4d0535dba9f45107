/*
 * Drives CityMediator with a real city view, in-memory building models and scripted dialogs. A
 * test fills the models, taps a lot through the view and reads the outcome from the open dialogs,
 * the created list, the view's context and the tile collider. The collider is the recurring check:
 * a pick switches it off, and every path through the mediator has to switch it on again or the
 * city stops reacting. Flights run on engine time, so tests that open a screen must advance the
 * engine before looking.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.home.city;

[Collection(Larkspire.Game.Tests.app.RootRunCollection.Name)]
public sealed class CityMediatorTests : IDisposable
{
    private readonly CityRig rig = new();
    private readonly BuildingModel buildings = new();
    private readonly BaseModel<BuildingInstanceVO> instances = new();
    private readonly ScriptedDialogs dialogs = new();
    /// <summary>
    /// Records what the create signal carried; an empty list is the proof that nothing was ordered.
    /// </summary>
    private readonly List<BuildingVO> created = [];
    private readonly MenuChangeStartedSignal menuChangeStarted = new();
    private readonly CityMediator mediator;

    public CityMediatorTests()
    {
        var create = new CreateBuildingInstanceSignal();
        create.AddListener(created.Add);
        mediator = new CityMediator
        {
            View = rig.View,
            buildingModel = buildings,
            BuildingInstanceModel = instances,
            CreateBuildingInstanceSignal = create,
            MenuChangStartedSignal = menuChangeStarted,
            MessageFactory = dialogs,
        };
        // Comes after the properties are set, since registering is what connects the mediator to
        // its view and signals.
        mediator.OnRegister();
    }

    public void Dispose()
    {
        // The mediator lets go while the view and engine still exist; the rig's disposal ends the
        // engine.
        mediator.OnRemove();
        rig.Dispose();
    }

    [Fact]
    public void AnEmptyLotOffersItsLowestDisplayLevelWhateverTheCatalogueOrderAndCancelBuildsNothing()
    {
        // Levels go in as 3, 1, 2, so the wanted one is neither first nor last and picking by
        // position would fail.
        buildings.Add(Level(Id(13), BuildingType.MUSEUM, 3, running: 9000, build: 70000));
        var lowest = Level(Id(11), BuildingType.MUSEUM, 1, running: 1500, build: 20000);
        buildings.Add(lowest);
        buildings.Add(Level(Id(12), BuildingType.MUSEUM, 2, running: 4000, build: 45000));
        var formatter = new CurrencyFormatter();

        Tap(BuildingType.MUSEUM);

        Assert.False(rig.Collider.Enabled);
        var question = Assert.Single(dialogs.OpenMessages);
        Assert.Equal(ScriptedDialogKind.Decision, question.Kind);
        Assert.Contains(formatter.Format(1500L), question.Message);
        Assert.Contains(formatter.Format(20000L), question.Message);
        // The build price of level 3, which was added first, must not reach the question.
        Assert.DoesNotContain(formatter.Format(70000L), question.Message);
        Assert.Equal(Localization.Get(CityMediator.HeadlineKey), question.Headline);
        question.Cancel();
        Assert.True(rig.Collider.Enabled);
        Assert.Empty(created);

        // Tapping again after the cancel shows that the refusal left nothing behind: a single new
        // question opens, and confirming it dispatches the very object from the catalogue.
        Tap(BuildingType.MUSEUM);
        Assert.Single(dialogs.OpenMessages).Confirm();
        Assert.True(rig.Collider.Enabled);
        Assert.Same(lowest, Assert.Single(created));
    }

    [Fact]
    public void AnEmptyLotWhileAConstructionRunsIsRefusedWithTheErrorAndBuildsNothing()
    {
        buildings.Add(Level(Id(21), BuildingType.HOTEL, 1, running: 100, build: 1000));
        // A running instance of an unrelated id is enough to block the hotel, which itself has a
        // valid catalogue entry and no requirements.
        instances.Add(new BuildingInstanceVO { id = Id(99), isRunning = true, updateTimeStamp = 1 });

        Tap(BuildingType.HOTEL);

        var error = Assert.Single(dialogs.OpenMessages);
        Assert.Equal(ScriptedDialogKind.Error, error.Kind);
        Assert.Equal(Localization.Format(CityMediator.NotPossibleKey, Localization.Get("property_building_type_hotel")), error.Message);
        Assert.Equal(Localization.Get(CityMediator.HeadlineKey), error.Headline);
        Assert.True(rig.Collider.Enabled);
        Assert.Empty(created);
    }

    [Fact]
    public void AnUnmetRequirementIsSilentAndASlotWithoutCatalogueEntryOnlyTakesTapsAgain()
    {
        var museum = Level(Id(11), BuildingType.MUSEUM, 1, running: 100, build: 1000);
        // No headquarter is in the model, so this requirement cannot be met.
        museum.requirements.Add(new BuildingRequirementVO { type = BuildingType.HEADQUARTER, major = 3, minor = 0 });
        buildings.Add(museum);

        Tap(BuildingType.MUSEUM);
        Assert.True(rig.Collider.Enabled);
        // PARKING was never added to the model, which makes this the case with no level to offer.
        Tap(BuildingType.PARKING);
        Assert.True(rig.Collider.Enabled);

        Assert.Empty(dialogs.OpenMessages);
        Assert.Empty(created);
        Assert.Null(rig.View.context);
    }

    [Fact]
    public void ABuiltBuildingFliesThenOpensItsScreenWhichIsReusedAndClosedByAScreenChangeWithTheFlightHome()
    {
        Built(BuildingType.STADIUM);
        Built(BuildingType.HOTEL);
        var flight = rig.View.CameraFlight!;
        var home = flight.Transform.Position;
        var camera = rig.Renderer.TargetCamera!;

        Tap(BuildingType.STADIUM);
        Assert.False(rig.Collider.Enabled);
        // Half a second is still mid-flight, so no screen may exist; the next 0.6 s bring the
        // total to 1.1 s, after which the camera has arrived.
        rig.Engine.RunFor(0.5f);
        Assert.Null(rig.View.context);
        rig.Engine.RunFor(0.6f);

        var stadiumTarget = rig.Building(BuildingType.STADIUM).target!;
        Assert.True(Vector3.Distance(stadiumTarget.Position, camera.Transform.Position) < 0.01f);
        Assert.True(rig.Collider.Enabled);
        var screen = rig.View.context!;
        Assert.Same(rig.UiRoot.Transform, screen.Transform.Parent);
        var data = new List<object?>();
        // The callback is attached after the screen opened and still has to receive STADIUM, so
        // the receiver must keep its data until someone listens.
        screen.GetComponent<ContextDataReciever>()!.SetDataCallback(data.Add);

        Tap(BuildingType.HOTEL);
        rig.Engine.RunFor(1.1f);
        // The same object proves reuse; a second screen built from the template would be another
        // instance.
        Assert.Same(screen, rig.View.context);
        screen.GetComponent<ContextDataReciever>()!.SetDataCallback(data.Add);
        Assert.Equal([BuildingType.STADIUM, BuildingType.HOTEL], data.Cast<BuildingType>());

        menuChangeStarted.Dispatch(new ContentChangedData());
        rig.Engine.RunFor(0.9f);
        Assert.Null(rig.View.context);
        // The screen has to be destroyed as well, not merely dropped from the view.
        Assert.False(EngineObject.Exists(screen));
        Assert.True(Vector3.Distance(home, flight.Transform.Position) < 0.01f);
    }

    [Fact]
    public void TheScreensCloseButtonAndLeavingThePageCloseIt()
    {
        Built(BuildingType.ACADEMY);

        Tap(BuildingType.ACADEMY);
        rig.Engine.RunFor(1.1f);
        // The rig's header is inactive, so the search has to include inactive children.
        var close = rig.View.context!.GetComponentInChildren<com.quorvane.larkspire.mvcs.building.view.BuildingInstanceHeaderView>(true)!.closeButton!;
        // Exactly one handler: a second one would run the closing twice for one click.
        Assert.Equal(1, close.OnClick.Count);
        close.OnClick.Execute();
        Assert.Null(rig.View.context);

        Tap(BuildingType.ACADEMY);
        rig.Engine.RunFor(1.1f);
        Assert.NotNull(rig.View.context);
        rig.View.OnLeft();
        Assert.Null(rig.View.context);
    }

    [Fact]
    public void ATapBesideTheBuildingsLeavesTheTileTakingTaps()
    {
        // A collider with no BuildingView on its object stands for a hit that belongs to no lot.
        var sky = new SceneObject("Sky").AddComponent<BoxCollider>();

        rig.View.OnCityClick(new RaycastHit(Vector3.Zero, Vector3.UnitY, 1f, sky));

        Assert.True(rig.Collider.Enabled);
        Assert.Empty(dialogs.OpenMessages);
    }

    private void Tap(BuildingType slot)
    {
        // Skips the raycast and hands the view a hit on the lot's own collider, so mediator tests
        // do not depend on camera geometry.
        var building = rig.Building(slot);
        rig.View.OnCityClick(new RaycastHit(building.Transform.Position, Vector3.UnitY, 1f, building.GetComponent<BoxCollider>()!));
    }

    private void Built(BuildingType slot)
    {
        // Gives the slot a level that already has an instance, which makes a tap open the screen
        // instead of offering construction. The instance is not added to the instances model, so
        // it never counts as a running construction. Its id is offset by 50 from the level's to
        // keep the two apart.
        var level = Level(Id((int)slot), slot, 1, running: 100, build: 1000);
        buildings.Add(level);
        level.instance = new BuildingInstanceVO { id = Id(50 + (int)slot), building = level };
    }

    /// <summary>
    /// Pads to 24 lowercase hex digits, so Id(13) ends in 0d and Id(99) in 63.
    /// </summary>
    private static string Id(int n) => n.ToString("x24", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The slot doubles as the type and the display level as the major version, so a test varies
    /// just the level and the two costs.
    /// </summary>
    private static BuildingVO Level(string id, BuildingType slot, int displayLevel, int running, int build) =>
        new() { id = id, type = slot, slot = slot, major = displayLevel, displayLevel = displayLevel, runningCost1 = running, upgradeCost1 = build };
}
