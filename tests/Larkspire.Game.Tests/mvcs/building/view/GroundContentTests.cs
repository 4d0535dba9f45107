/*
 * Holds the shipped building catalogue and skin list against the city scene, and checks that
 * scene's wiring. xUnit builds a new instance for each test, so every test gets its own CityRig
 * and disposes it at the end. The content tests read JSON and ask the rig's bundle for the
 * matching models; the others work on the live city, sending a club through its colour view or
 * building updates through mediators over its views.
 */
using System.Text.Json;
using com.quorvane.larkspire.mvcs.building.config;
using com.quorvane.larkspire.mvcs.building.model.impl;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.club.view;
using com.quorvane.larkspire.mvcs.club.view.ui.renderer;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.rendering;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.home.city;

namespace Larkspire.Game.Tests.mvcs.building.view;

/// <summary>
/// Classes that name the same xUnit collection do not run in parallel with one another, which keeps
/// this rig from overlapping with their engines.
/// </summary>
[Collection(Larkspire.Game.Tests.app.RootRunCollection.Name)]
public sealed class GroundContentTests : IDisposable
{
    /// <summary>
    /// Both paths start at the test's output directory, so the asset files have to be copied there
    /// by the build.
    /// </summary>
    private static readonly string Catalogue = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "buildings.json");
    private static readonly string Skins = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "BuildingSkins.json");

    private readonly CityRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EveryCatalogueLevelHasAConfigurationWhoseModelTheBundleResolves()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Catalogue));
        var checkedLevels = 0;
        foreach (var level in document.RootElement.EnumerateObject())
        {
            // Parsing throws on a slot name the enum lacks, so a catalogue entry for an unknown
            // building fails the test here.
            var slot = Enum.Parse<BuildingType>(level.Value.GetProperty("slot").GetString()!);
            var major = level.Value.GetProperty("major").GetInt32();
            var view = rig.Building(slot);
            // Picks the highest configuration not above the wanted level, with minor breaking
            // ties. That choice can fall back: with majors 1 and 3 configured, level 2 would pick
            // 1. The equality check on major below turns such a fallback into a failure, so each
            // level needs an entry of its own.
            var chosen = view.configuration.Where(entry => entry.major <= major).MaxBy(entry => (entry.major, entry.minor));
            Assert.NotNull(chosen);
            Assert.Equal(major, chosen.major);
            Assert.NotNull(rig.Bundle!.LoadAsset<SceneObject>(chosen.display!));
            // Single throws unless the configuration has exactly one ground.
            Assert.NotNull(chosen.gounds.Single().material);
            checkedLevels++;
        }

        // Guards against an empty pass: a catalogue with no or few levels would otherwise succeed
        // without testing much. At least 31 levels must have gone through the loop.
        Assert.True(checkedLevels > 30);
        using var skins = JsonDocument.Parse(File.ReadAllText(Skins));
        var stadium = rig.Building(BuildingType.STADIUM);
        foreach (var skin in skins.RootElement.GetProperty("skins").EnumerateArray().Select(entry => entry.GetProperty("id").GetString()!))
        {
            Assert.Contains(skin, stadium.skinAssets);
            var model = rig.Bundle!.LoadAsset<SceneObject>(skin)!;
            Assert.NotEmpty(model.GetComponentsInChildren<ClubColorMeshRenderer>(true));
            Assert.NotNull(model.GetComponentInChildren<ClubLogoBoardRenderer>(true));
            Assert.NotNull(model.GetComponentInChildren<ClubNamePlateRenderer>(true)!.foregroundText);
        }
    }

    [Fact]
    public void TheClubGroundHandsTheOwnClubToTheStadiumsLogoBoardAndNamePlate()
    {
        var model = rig.Bundle!.LoadAsset<SceneObject>(BuildingLevelModels.Name(BuildingType.STADIUM, 2))!;
        // The stadium is hung under the city root first, so that its renderers are below the club
        // view when the club is set.
        model.Transform.SetParent(rig.Renderer.Instance!.Transform, false);
        var view = rig.Renderer.Instance!.GetComponent<ClubColorBuildingView>()!;

        view.SetClub(new com.quorvane.larkspire.mvcs.club.model.vo.ClubVO { id = "c1", name = "Harbour Rovers", logoName = "ClubLogos/round_ball" });
        // One engine step runs before the asserts, so a renderer that applies its club during the
        // frame has done so by then.
        rig.Engine.Step();

        var plate = model.GetComponentInChildren<ClubNamePlateRenderer>(true)!;
        Assert.Equal("Harbour Rovers", plate.foregroundText!.Text);
        Assert.Equal("Harbour Rovers", plate.backgroundText!.Text);
        var board = model.GetComponentInChildren<ClubLogoBoardRenderer>(true)!;
        Assert.Equal("ClubLogos/round_ball", board.GetComponent<MeshRenderer>()!.Material!.MainTexture!.Name);
    }

    [Fact]
    public void TheGroundCarriesItsContextSignsAndClubColourView()
    {
        var city = rig.Renderer.Instance!;

        Assert.NotNull(city.GetComponent<com.quorvane.larkspire.mvcs.building.BerlinEnvironmentBootstrap>());
        // Same compares references: the view has to point at this very city object.
        Assert.Same(city, city.GetComponent<ClubColorBuildingView>()!.berlinEnvironment);
        var status = city.GetComponentInChildren<BuildingStatusView>(true)!;
        Assert.All(status.Signs, sign =>
        {
            Assert.NotNull(sign.Sign);
            Assert.NotNull(sign.Sign.buildingName!.foregroundText);
            Assert.NotNull(sign.Sign.buildingDuration!.backgroundText);
            Assert.NotNull(sign.Sign.constructionSign);
            Assert.Equal(1f, sign.Sign.progressBar!.SharedMaterial!.GetFloat("_Value"));
        });
        Assert.All(city.GetComponentsInChildren<BuildingView>(true), view => Assert.NotNull(view.Stage));
    }

    [Fact]
    public void AnUpdateOfAnyBuildingRecoloursOncePerStadiumView()
    {
        var updated = new BuildingInstanceUpdatedSignal();
        var colours = new UpdateBuildingColorsSignal();
        var count = 0;
        colours.AddListener(() => count++);
        // ToList fixes the three mediators. A lazy query would build new ones on each enumeration,
        // and OnRemove has to reach the objects that OnRegister ran on. They share the two signals
        // but have separate models.
        var mediators = new[] { BuildingType.STADIUM, BuildingType.HOTEL, BuildingType.MUSEUM }.Select(slot => new BuildingMediator
        {
            view = rig.Building(slot),
            buildingInstanceModel = new BaseModel<BuildingInstanceVO>(),
            buildingInstanceUpdatedSignal = updated,
            changeBuildingAssetSignal = new ChangeBuildingAssetSignal(),
            buildingSkinModel = new BuildingSkinModel(),
            playerModel = new PlayerModel(),
            setSkinSignal = new SetBuildingSkinSignal(),
            updateColors = colours,
        }).ToList();
        mediators.ForEach(mediator => mediator.OnRegister());

        updated.Dispatch(GroundRig.Instance(BuildingType.HOTEL, 2));

        // All three mediators heard the hotel's update, yet the count is 1, so a recolour must not
        // be raised by each listener.
        Assert.Equal(1, count);
        Assert.Contains(rig.Building(BuildingType.HOTEL).Transform.Cast<Transform>(), child => child.SceneObject.Tag == BuildingView.BuildingTag);
        // The museum's mediator received the same dispatch and must ignore an instance that
        // belongs to another slot.
        Assert.DoesNotContain(rig.Building(BuildingType.MUSEUM).Transform.Cast<Transform>(), child => child.SceneObject.Tag == BuildingView.BuildingTag);
        mediators.ForEach(mediator => mediator.OnRemove());
        // After removal a further update must reach no mediator, so the count stays at 1.
        updated.Dispatch(GroundRig.Instance(BuildingType.HOTEL, 3));
        Assert.Equal(1, count);
    }
}
