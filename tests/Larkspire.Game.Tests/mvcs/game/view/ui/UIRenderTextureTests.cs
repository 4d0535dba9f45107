/*
 * Shows a camera's picture in a UI texture, hides it and shows it again, following the render
 * target through the whole cycle. The target must match the camera's pixel size, be released on
 * hiding and be created again on the next showing.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

public sealed class UIRenderTextureTests
{
    [Fact]
    public void ShowingRendersOneFrameIntoATextureOfTheCamerasSizeAndHidingReleasesIt()
    {
        using var scene = new UiScene();
        var texture = scene.Add<UiTexture>("Portrait");
        var view = texture.SceneObject.AddComponent<UIRenderTexture>();
        var camera = new SceneObject("Portrait Camera").AddComponent<Camera>();
        camera.Rect = new Rect(0f, 0f, 0.25f, 0.5f);
        // Switched off, so the picture has to come from the explicit call below.
        camera.Enabled = false;
        scene.Frame();
        // The view hides its own object at start, until a camera is shown.
        Assert.False(texture.SceneObject.ActiveSelf);

        view.ShowCamera(camera);

        var target = view.renderTarget!;
        Assert.Equal((camera.PixelWidth, camera.PixelHeight, 24), (target.Width, target.Height, target.DepthBits));
        Assert.True(target.IsCreated);
        Assert.Same(target, texture.MainTexture);
        // The camera is detached from the texture again after the one rendering.
        Assert.Null(camera.TargetTexture);
        Assert.True(texture.SceneObject.ActiveSelf);

        view.Hide();
        Assert.False(target.IsCreated);
        Assert.False(texture.SceneObject.ActiveSelf);

        view.ShowCamera(camera);
        // Hiding frees the texture's memory but keeps the object, which is reused here.
        Assert.Same(target, view.renderTarget);
        Assert.True(target.IsCreated);
    }
}
