/*
 * Drags a portrait by calling the drag handlers directly, with no pointer and no drop target, and
 * checks that its depth, size and parent return to what they were. The portrait hangs in a slot
 * object, which is the place it must go back to.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>A dragged portrait is held above the screen at twice its size and put back as it was.</summary>
public sealed class FieldPlayerDragDepthTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    [Fact]
    public void APortraitSentBackAfterAReleaseOverNothingKeepsItsDepthAndSizeOfBeforeTheDrag()
    {
        var slot = new SceneObject("Slot");
        var item = new SceneObject("Portrait");
        item.Transform.SetParent(slot.Transform, false);
        item.AddComponent<FieldPlayerPortraitRenderer>().Data = new FieldPlayerVO { lastName = "Keeper" };
        var panel = item.AddComponent<UiPanel>();
        panel.Depth = 5;
        var drag = item.AddComponent<UIFieldPlayerDragNDrop>();
        // One step without elapsed time lets the new components start before the first drag.
        engine.Step(0f);
        var depths = new List<int>();

        // The second round catches leftovers of the first: if the depth were not restored, it
        // would climb to 25 instead of 15 again.
        for (var release = 0; release < 2; release++)
        {
            drag.OnDragStart();
            depths.Add(panel.Depth);
            Assert.Equal(new Vector3(2f, 2f, 2f), item.Transform.LocalScale);
            drag.OnDragEnd();
            depths.Add(panel.Depth);
        }

        Assert.Equal([15, 5, 15, 5], depths);
        Assert.Same(slot.Transform, item.Transform.Parent);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
    }
}
