/*
 * Checks that a click on a UI tile becomes a ray through the matching point of a separate 3D
 * camera's view. The click event is raised only when that ray hits a collider, which can then be
 * read from HitData.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

public sealed class TileRaycasterClickTests : IDisposable
{
    private readonly UiScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AClickOnTheTileCastsThroughTheMatchingPointOfTheCameraView()
    {
        // The 3D scene stands far from the UI, so only its own collider can be hit.
        var camera = new SceneObject("SceneCamera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1000f, 0f, -10f);
        camera.Transform.LookAt(new Vector3(1000f, 0f, 0f));
        // The target sits on the ray through 75% of the view's width and height, ten units out.
        var ray = camera.ScreenPointToRay(new Vector3(0.75f * camera.PixelWidth, 0.75f * camera.PixelHeight, 0f));
        var target = new SceneObject("Target");
        target.Transform.Position = ray.Origin + ray.Direction * 10f;
        target.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);

        var tile = scene.Touchable("Tile", 400, 200, 1);
        var raycaster = tile.SceneObject.AddComponent<TileRaycaster>();
        raycaster.TargetCamera = camera;
        var clicks = 0;
        raycaster.MyOnClick.Add(() => clicks++);

        scene.Click(0f, 0f);
        Assert.Equal(0, clicks);

        // On the 400 x 200 tile, (100, 50) is (100 + 200) / 400 = 0.75 across and (50 + 100) / 200
        // = 0.75 up, which meets the target. The earlier click at the centre passes it by.
        scene.Click(100f, 50f);
        Assert.Equal(1, clicks);
        Assert.Equal("Target", raycaster.HitData.Collider.SceneObject.Name);
    }
}
