/*
 * Builds the login and game contexts inside a RootRun and reads their binders directly to check
 * the building bindings. One test compares the commands bound to building signals in the login
 * context; the other builds the game context and then reads the service, catalogue and instances
 * it resolved. A new RootRun is created for each test case and disposed after it, and the
 * collection attribute keeps this class from running in parallel with others of the same
 * collection.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using com.quorvane.larkspire.mvcs.building.service.impl.mock;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.login.config;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.building;

/// <summary>The building rows of the production contexts, and the offline session's buildings from its own service.</summary>
[Collection(RootRunCollection.Name)]
public sealed class BuildingWiringTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheLoginContextRunsTheUpdateAndReloadCommandsOfTheSharedBuildingSignals()
    {
        var login = new LoginContext(run.LoginView("login"));

        Assert.Equal([typeof(BuildingInstanceUpdatedCommand)], login.commandBinder.GetBinding<BuildingInstanceUpdatedSignal>()!.Value);
        Assert.Equal([typeof(LoadBuildingInstanceCommand)], login.commandBinder.GetBinding<LoadBuildingInstanceSignal>()!.Value);
        // The flag is checked as well as the binding, because a binding local to the login context
        // would not be shared with the game context.
        Assert.True(login.injectionBinder.GetBinding<BuildingInstanceFinishedSignal>()!.IsCrossContext);
    }

    [Fact]
    public void AnOfflineRunLoadsTheMockCatalogueAndFiveBuildingsAndTheGameContextReportsTheirFinish()
    {
        var game = new GameContext(RootRun.View("game"));

        Assert.IsType<MockBuildingService>(game.injectionBinder.GetInstance<IBuildingService>());
        var buildings = game.injectionBinder.GetInstance<IBuildingModel>();
        var instances = game.injectionBinder.GetInstance<IModel<BuildingInstanceVO>>().GetAll();
        Assert.Equal(10, buildings.GetAll().Count);
        Assert.Equal(5, instances.Count);
        // Same object, not an equal copy: the first level found for the slot must carry the very
        // instance the instance model holds.
        Assert.All(instances, instance => Assert.Same(instance, buildings.GetBySlot(instance.building!.slot)[0].instance));
        Assert.Equal([typeof(BuildingInstanceFinishedCommand)], game.commandBinder.GetBinding<BuildingInstanceFinishedSignal>()!.Value);
        Assert.NotNull(game.injectionBinder.GetBinding<BuildingUpdadeMenuOpenedSignal>());
        // Checked last, so that whatever was reported while the context started and the lookups
        // ran is included.
        Assert.Empty(run.Reports);
    }
}
