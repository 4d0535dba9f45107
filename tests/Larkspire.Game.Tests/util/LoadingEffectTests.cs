/*
 * Checks how LoadingEffect.StartLoading puts a spinner on a scene object. The first two tests call
 * GameResources.Register inside a fresh UiScene so that a spinner template can be found, and the
 * last leaves that call out to reach the warning path. Each scene is disposed at the end of its
 * test, and the shared collection keeps these tests from running in parallel with others in it.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

[Collection(nameof(PeripheryStaticsCollection))]
public sealed class LoadingEffectTests
{
    [Fact]
    public void A_parent_without_spinner_gets_one_from_the_pool_centred_unrotated_at_scale_one()
    {
        using var scene = new UiScene();
        GameResources.Register();
        var button = scene.Add<UiColorRect>("Button", position: new Vector3(100f, 50f, 0f));
        // The button gets a rotation of its own, so the identity expected below shows that the
        // spinner's pose is local to its parent.
        button.Transform.LocalRotation = QuaternionMath.Euler(0f, 0f, 30f);

        var spinner = LoadingEffect.StartLoading(button.SceneObject);

        Assert.NotNull(spinner);
        Assert.Equal(button.Transform, spinner.Transform.Parent);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (spinner.Transform.LocalPosition, spinner.Transform.LocalRotation, spinner.Transform.LocalScale));
        Assert.True(spinner.SceneObject.ActiveInHierarchy);
        // About one unit across, so that the callers' scale of 50 or 100 gives its size.
        Assert.All(spinner.GetComponentsInChildren<UiWidget>(true), w => Assert.Equal(new Vector2(1f, 1f), w.LocalSize));
    }

    [Fact]
    public void A_second_call_reuses_the_spinner_as_it_is_and_replaces_its_blocked_tile()
    {
        using var scene = new UiScene();
        GameResources.Register();
        var tile = scene.Add<UiColorRect>("Tile");
        var firstBlock = UiScene.Child(scene.Root.SceneObject, "Block 1");
        var secondBlock = UiScene.Child(scene.Root.SceneObject, "Block 2");
        var first = LoadingEffect.StartLoading(tile.SceneObject, firstBlock, new Vector3(100f, 100f, 100f));
        // The first run is ended before the tile loads again, so the active checks below are made
        // on a spinner that was stopped and restarted.
        first!.FinishLoading();

        var second = LoadingEffect.StartLoading(tile.SceneObject, secondBlock, new Vector3(50f, 50f, 50f));

        Assert.Same(first, second);
        Assert.Single(tile.GetComponentsInChildren<SpinnerFeature>(true));
        // The scale passed to the second call is ignored: 100 from the first call stays, although
        // 50 was asked for.
        Assert.Equal(new Vector3(100f, 100f, 100f), second!.Transform.LocalScale);
        Assert.Same(secondBlock, second.blockedTile);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.True(secondBlock.ActiveSelf);
    }

    [Fact]
    public void Without_a_template_it_warns_and_starts_nothing()
    {
        using var scene = new UiScene();
        using var log = new LogCapture();
        var parent = UiScene.Child(scene.Root.SceneObject, "Revoke");

        Assert.Null(LoadingEffect.StartLoading(parent));
        Assert.Contains("Cannot start spinner on Revoke because the prefab is null", log.At(GameLogLevel.Warning));
    }
}
