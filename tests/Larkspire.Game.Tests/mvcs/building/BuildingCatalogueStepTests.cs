/*
 * Runs the start-up command that loads the buildings and checks what becomes of the skin
 * catalogue. The constructor binds a scripted service, the models and the update signal, then puts
 * JournalStep behind LoadBuildingsCommand in one sequence. A journal entry therefore proves that
 * the command let the sequence go on, and an empty journal that it stopped there.
 */
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.controller;
using com.quorvane.larkspire.mvcs.building.model.api;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.service.api;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;

namespace Larkspire.Game.Tests.mvcs.building;

/// <summary>The start-up's buildings step loads the skin catalogue too, so a session on the backend has its skins.</summary>
public sealed class BuildingCatalogueStepTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly ScriptedBuildingService service = new() { Catalogue = [new BuildingVO { id = "stadium" }] };
    private readonly BuildingSkinModel skins = new();
    /// <summary>
    /// One entry per dispatch of the update signal, so the count also shows that skins are
    /// announced once.
    /// </summary>
    private readonly List<List<BuildingSkinVO>> announced = [];

    public BuildingCatalogueStepTests()
    {
        rig.Injection.Bind<IBuildingService>().ToValue(service);
        rig.Injection.Bind<IBuildingModel>().To<BuildingModel>().ToSingleton();
        // Bound by value so that the test reads the very model the command fills.
        rig.Injection.Bind<IBuildingSkinModel>().ToValue(skins);
        var updated = new BuildingSkinsUpdatedSignal();
        updated.AddListener(announced.Add);
        rig.Injection.Bind<BuildingSkinsUpdatedSignal>().ToValue(updated);
        rig.Commands.Bind<StepSignal>().To<LoadBuildingsCommand>().To<JournalStep>().InSequence();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// NOT_FOUND is tolerated, so start-up goes on without skins; TIMEOUT stops the sequence. In
    /// both cases nothing is stored or announced.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("NOT_FOUND", false, true)]
    [InlineData("TIMEOUT", false, false)]
    public void TheBuildingsStepHoldsTheSkinsOrGoesOnWithoutThemOnlyWhenNoneAreFound(string? error, bool held, bool goesOn)
    {
        service.SkinCatalogue = [new BuildingSkinVO { id = "arena" }];
        // Null errors let the scripted service answer with the catalogue.
        service.SkinErrors = error is null ? null : new Dictionary<string, object?> { ["skins"] = error };

        rig.Dispatch<StepSignal>();

        Assert.Equal(["LoadBuildings", "LoadBuildingSkins"], service.Calls);
        Assert.Equal(held, skins.ContainsId("arena"));
        Assert.Equal(held ? 1 : 0, announced.Count);
        Assert.Equal(goesOn ? ["next step"] : [], rig.Journal);
    }
}
