/*
 * Checks the city bundle in three ways: its bytes, its loading, and the scene made from it. The
 * byte tests work without a scene, while the others build a CityRig, which loads a freshly built
 * bundle and steps the engine once before they look at anything. From there they read the
 * instantiated city, or send a tap from tile coordinates through the raycaster to the view's
 * selectSignal. The last test leaves the bundle out to pin the empty state.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.util.city;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.home.city;

[Collection(Larkspire.Game.Tests.app.RootRunCollection.Name)]
public sealed class CityEnvironmentTests
{
    /// <summary>
    /// Resolved against the test output folder, so the asset has to be copied there by the build;
    /// otherwise File.ReadAllBytes throws.
    /// </summary>
    private static readonly string ShippedBundle =
        Path.Combine(AppContext.BaseDirectory, "assets", "backend", "storage", "Assets", "Android", "2", "citybundle");

    [Fact]
    public void TheShippedBundleIsWhatTheToolWritesByteForByte()
    {
        Assert.Equal(CityEnvironmentTemplate.BuildBundle(), File.ReadAllBytes(ShippedBundle));
        // Two builds must match as well: output that varied between runs could not be compared
        // with a stored file.
        Assert.Equal(CityEnvironmentTemplate.BuildBundle(), CityEnvironmentTemplate.BuildBundle());
    }

    [Fact]
    public void TheShippedBundleIsRefusedByAnEngineWithoutTheCityBuilder()
    {
        // Uses a new, empty BundleTemplateBuilders instead of the engine's own registry, so no
        // city builder can be found and loading has to return null.
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });

        Assert.Null(new AssetBundleRegistry(engine.Engine, new BundleTemplateBuilders()).LoadFromMemory(File.ReadAllBytes(ShippedBundle)));
    }

    [Fact]
    public void TheCityFromTheBundleHasTheTenLotsWithinItsBudgetAndGivesTheBuildingsItsBundle()
    {
        using var rig = new CityRig();
        var city = rig.Renderer.Instance!;

        var lots = city.GetComponentsInChildren<BuildingView>(true);
        // Both sides are in enum order, so a missing lot, a duplicate lot or one left at NONE
        // fails the comparison.
        Assert.Equal(Enum.GetValues<BuildingType>().Where(type => type != BuildingType.NONE), lots.Select(lot => lot.buildingSlot).Order());
        Assert.All(lots, lot =>
        {
            Assert.NotNull(lot.target);
            Assert.NotNull(lot.GetComponent<BoxCollider>());
            Assert.Same(rig.Bundle, lot.assetBundle);
        });
        Assert.NotNull(city.Transform.Find("Streets"));
        Assert.NotEmpty(city.Transform.Find("Trees")!.SceneObject.GetComponentsInChildren<MeshRenderer>(true));
        Assert.NotNull(city.Transform.Find("Ground"));

        // The live match's pitch stands apart as a stage of its own and has its own budget.
        var pitch = city.GetComponentInChildren<LiveMatchPitchNew>(true)!.Transform;
        var meshes = city.GetComponentsInChildren<MeshRenderer>(true).Where(mesh => !mesh.Transform.IsChildOf(pitch)).ToArray();
        // Triangles holds three indices per triangle, hence the division. A renderer without a
        // MeshFilter or shared mesh fails here with a null reference.
        var triangles = meshes.Sum(mesh => mesh.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Length / 3);
        Assert.InRange(triangles, 1, 25_000);
        Assert.InRange(meshes.Length, 1, 80);

        var stage = city.GetComponent<Stage>()!;
        Assert.Same(stage.Camera, rig.Renderer.TargetCamera);
        Assert.Same(stage.Camera, rig.Raycaster.TargetCamera);
        Assert.NotNull(stage.Camera!.Transform.Parent!.SceneObject.GetComponent<UICameraFlight>());
        Assert.True(rig.View.buildingStatus!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ATapOnTheTileCastsIntoTheCityAndPicksTheBuildingUnderIt()
    {
        using var rig = new CityRig();
        var picked = new List<BuildingType>();
        rig.View.selectSignal.AddListener((slot, _) => picked.Add(slot));
        var camera = rig.Renderer.TargetCamera!;
        var stadium = rig.Building(BuildingType.STADIUM).Transform.Position;
        var screen = camera.WorldToScreenPoint(stadium + new System.Numerics.Vector3(0f, 2f, 0f));

        // The tile is 960 x 540 with its centre at its origin.
        Assert.True(rig.Raycaster.CastAtTilePoint(new System.Numerics.Vector2(
            ((screen.X / camera.PixelWidth) - 0.5f) * 960f, ((screen.Y / camera.PixelHeight) - 0.5f) * 540f)));

        Assert.Equal([BuildingType.STADIUM], picked);
        // No mediator is attached to answer the pick, so the collider stays off.
        Assert.False(rig.Collider.Enabled);
    }

    [Fact]
    public void WithoutTheBundleThePageStaysEmptyWithOneWarning()
    {
        // Must exist before the rig, whose constructor already runs a frame that may log.
        using var log = new LogCapture();
        using var rig = new CityRig(withCity: false);
        rig.Engine.RunFrames(3);

        Assert.Null(rig.Renderer.Instance);
        Assert.Null(rig.Renderer.TargetCamera);
        Assert.Null(rig.View.buildingStatus);
        // Several frames have run by now, so a warning repeated per frame would fail here.
        Assert.Single(log.At(GameLogLevel.Warning), text => text.Contains(CityEnvironmentTemplate.BundleName, StringComparison.Ordinal));
    }
}
