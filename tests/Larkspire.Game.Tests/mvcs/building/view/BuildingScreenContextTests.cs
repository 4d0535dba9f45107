/*
 * Opens the building screen from its template inside an offline game context and checks that the
 * slot handed to its ContextDataReciever reaches the building model, the header and the level
 * list. The slot is handed over either before the screen becomes active or after its context has
 * started, and both orders must end in the same state. A second slot is then sent to the same open
 * screen. Engine steps of zero length let components start and react without moving time on.
 */
using com.quorvane.larkspire.mvcs.building;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.building.view;

/// <summary>The building screen opened in an offline game scene and handed its slots as the city does.</summary>
[Collection(RootRunCollection.Name)]
public sealed class BuildingScreenContextTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// Created in the test body rather than in the constructor, hence the null-forgiving initial
    /// value.
    /// </summary>
    private GameContext game = null!;

    /// <summary>
    /// Localization is static state shared between tests, so it is reset before and again after
    /// each case.
    /// </summary>
    public BuildingScreenContextTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachSlotHandedToTheOpenScreenIsShownWhicheverArrivesFirst(bool slotFirst)
    {
        game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        // One step lets the game scene start before its models are filled below.
        run.Engine.Step(0f);
        var buildings = game.injectionBinder.GetInstance<IBuildingModel>();
        var instances = game.injectionBinder.GetInstance<com.quorvane.larkspire.mvcs.common.model.api.IModel<BuildingInstanceVO>>();
        foreach (var (slot, display) in new[] { (BuildingType.STADIUM, 10), (BuildingType.HEADQUARTER, 3) })
        {
            var level = new BuildingVO { id = slot + "_level", type = slot, slot = slot, major = 1, displayLevel = display, updateTimeStamp = 1 };
            buildings.Add(level);
            var instance = new BuildingInstanceVO { id = slot + "_instance", building = level, updateTimeStamp = 1 };
            instances.Add(instance);
            // The building model is told about the instance separately; adding it to the instance
            // model is a call of its own.
            buildings.AddInstance(instance);
        }

        var screen = EngineObject.Instantiate(UiTemplates.Load(BuildingTemplate.Path)!);
        // Deactivated straight away, so that the slot can be handed over before the screen is
        // opened.
        screen.SetActive(false);
        var receiver = screen.GetComponent<ContextDataReciever>()!;
        if (slotFirst)
        {
            // The context is not up yet here, so the receiver has to keep the slot until something
            // can read it.
            receiver.SetContextData(BuildingType.STADIUM);
        }

        screen.SetActive(true);
        // Gives the screen's bootstrap and views a few frames to start, so that in the other order
        // the slot arrives at a screen already running.
        run.Engine.RunFrames(3, 0f);
        if (!slotFirst)
        {
            receiver.SetContextData(BuildingType.STADIUM);
        }

        run.Engine.Step(0f);
        // Fetched once and read again after the second slot, which shows that the same header is
        // refreshed and not replaced.
        var header = screen.GetComponentInChildren<BuildingInstanceHeaderView>(true)!;
        Assert.IsType<BuildingContext>(screen.GetComponent<BuildingBootstrap>()!.Context);
        Assert.Equal(BuildingType.STADIUM, buildings.currentSlot);
        Assert.Equal(BuildingType.STADIUM, header.Data!.building!.slot);
        // The false argument lets the type check accept types derived from the list type as well.
        Assert.All(Assert.IsType<List<BuildingVO>>(screen.GetComponentInChildren<BuildingListView>(true)!.Data, false), level => Assert.Equal(BuildingType.STADIUM, level.slot));

        // The city reuses the open screen for the next building.
        receiver.SetContextData(BuildingType.HEADQUARTER);
        run.Engine.Step(0f);

        Assert.Equal(BuildingType.HEADQUARTER, buildings.currentSlot);
        Assert.Equal(BuildingType.HEADQUARTER, header.Data!.building!.slot);
        Assert.All(Assert.IsType<List<BuildingVO>>(screen.GetComponentInChildren<BuildingListView>(true)!.Data, false), level => Assert.Equal(BuildingType.HEADQUARTER, level.slot));
    }
}
