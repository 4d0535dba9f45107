/*
 * Checks how a tile raycaster turns a point on a UI tile into a ray from a target camera and
 * reports what it hits. The constructor builds one scene for all the tests: a camera, a small box
 * at the origin and a 400 by 200 tile whose click signal increments a counter. The tests assign
 * the target camera themselves, because one of them needs it missing. The last test stands apart
 * and only checks the descriptor a render target configuration produces.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.rendering.tileRendering;

public sealed class TileRaycasterTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly TileRaycaster raycaster;
    private readonly Camera camera;
    private int clicks;

    public TileRaycasterTests()
    {
        camera = new SceneObject("SceneCamera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        var target = new SceneObject("Target");
        // The box is 0.2 wide and centred on the origin, so the face towards the camera at z = -10
        // lies at z = -0.1, the hit depth expected below.
        target.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);

        var tile = new SceneObject("Tile");
        tile.AddComponent<UiTexture>().SetDimensions(400, 200);
        raycaster = tile.AddComponent<TileRaycaster>();
        raycaster.MyOnClick.Add(() => clicks++);
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheTileCentreCastsThroughTheCameraCentre()
    {
        raycaster.TargetCamera = camera;

        Assert.True(raycaster.CastAtTilePoint(Vector2.Zero));

        Assert.Equal(1, clicks);
        Assert.Equal("Target", raycaster.HitData.Collider.SceneObject.Name);
        Assert.Equal(0f, raycaster.HitData.Point.X, 3);
        Assert.Equal(0f, raycaster.HitData.Point.Y, 3);
        Assert.Equal(-0.1f, raycaster.HitData.Point.Z, 3);
    }

    [Fact]
    public void AMissKeepsTheLastHitAndCallsNobody()
    {
        raycaster.TargetCamera = camera;
        raycaster.CastAtTilePoint(Vector2.Zero);
        var last = raycaster.HitData;

        // The point is still on the tile, whose half size is 200 by 100, so the ray is cast but
        // passes beside the small box.
        Assert.False(raycaster.CastAtTilePoint(new Vector2(190f, 90f)));

        Assert.Equal(1, clicks);
        Assert.Equal(last, raycaster.HitData);
    }

    [Fact]
    public void WithoutATargetCameraNothingHappens()
    {
        Assert.False(raycaster.CastAtTilePoint(Vector2.Zero));
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, true, 2)]
    public void TheDescriptorIsFourByFourWithSixteenDepthBitsMipsAndSamplesAsConfigured(bool mipMaps, bool msaa, int samples)
    {
        var config = new TileRenderTargetConfig { MipMaps = mipMaps, Msaa = msaa, Format = RenderTextureFormat.Argb32, DepthBits = 24 };

        // The configuration asks for 24 depth bits, yet the descriptor is expected to carry 16.
        Assert.Equal(new RenderTextureDescriptor(4, 4, RenderTextureFormat.Argb32, 16, mipMaps, mipMaps, samples), config.Descriptor);
    }
}
