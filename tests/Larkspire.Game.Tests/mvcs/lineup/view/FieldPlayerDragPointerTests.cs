/*
 * Drags a portrait with a scripted pointer in windows of different shapes and checks that it ends
 * where the pointer is. The scene is built by hand: root, camera with letterbox, drag root, and a
 * slot holding the portrait. Positions are chosen in root units and converted to screen pixels for
 * the pointer; at the end the portrait's position goes through the same conversion.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>A dragged portrait stays under the pointer, also when the camera's picture is letterboxed.</summary>
public sealed class FieldPlayerDragPointerTests
{
    // (window width, height, whether the picture is letterboxed)
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1024, 768, true)]
    [InlineData(1250, 1000, true)]
    public void APortraitFollowsThePointerAcrossTheScreen(int width, int height, bool letterboxed)
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = width, WindowHeight = height, LogToConsole = false });
        var pointer = new ScriptedUiInput();
        // The scripted input replaces the system's own before the scene is built, so the pointer
        // is under the test's control from the first frame.
        UiSystem.Current.Input = pointer;
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        var camera = new SceneObject("Camera");
        camera.Transform.SetParent(root.Transform, false);
        camera.AddComponent<UiCamera>();
        var letterBox = camera.AddComponent<CameraLetterBox>();
        UiDragDropRoot.Create(root);
        var slot = new SceneObject("Slot");
        slot.Transform.SetParent(root.Transform, false);
        var item = new SceneObject("Portrait");
        item.Transform.SetParent(slot.Transform, false);
        var face = item.AddComponent<UiColorRect>();
        face.SetDimensions(100, 100);
        face.AutoResizeBoxCollider = true;
        // The pointer needs a collider to hit. It takes its size from the 100 by 100 rectangle
        // above, which is told to resize it.
        item.AddComponent<BoxCollider>();
        item.AddComponent<FieldPlayerPortraitRenderer>().Data = new FieldPlayerVO { lastName = "Keeper" };
        var drag = item.AddComponent<UIFieldPlayerDragNDrop>();
        // The letterbox state is checked only after these frames, because the root, the camera and
        // the collider need them to settle; the screen positions below depend on the same state.
        host.RunFrames(2);
        Assert.Equal(letterboxed, letterBox.IsLetterBoxed);

        var start = root.RootToScreen(Vector2.Zero);
        var end = root.RootToScreen(new Vector2(400, 250));
        pointer.MoveTo(start.X, start.Y);
        host.Step();
        pointer.Press();
        host.Step();
        // The way is covered in eighths with an engine step after each, so the drag sees a moving
        // pointer rather than one jump.
        for (var i = 1; i <= 8; i++)
        {
            var point = Vector2.Lerp(start, end, i / 8f);
            pointer.MoveTo(point.X, point.Y);
            host.Step();
        }

        Assert.True(drag.IsDragging);
        // The world position is first brought into the root's own space, which takes out the
        // root's scale, and then to pixels. The button is still held here, so this is the portrait
        // in mid-drag. Up to two pixels of difference are accepted.
        var local = root.Transform.InverseTransformPoint(item.Transform.Position);
        var at = root.RootToScreen(new Vector2(local.X, local.Y));
        Assert.True(Vector2.Distance(end, at) < 2f, $"the portrait is at {at}, the pointer at {end}");
    }
}
