/*
 * Checks when an anchored widget recomputes its position under the OnUpdate, OnStart and OnEnable
 * modes. Build pairs a follower with a target that moves itself in Update, and the tests then run
 * a known number of frames. The follower's X therefore tells how many frames old its last
 * evaluation is.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class AnchorTimingTests
{
    private sealed class Mover : Behaviour
    {
        public float Step { get; set; } = 10f;

        /// <summary>
        /// Adds Step once per frame, so the target stands at 10 times the number of frames run.
        /// </summary>
        protected override void Update() => Transform.LocalPosition += new Vector3(Step, 0, 0);
    }

    private static (UiFixture Ui, UiColorRect Target, UiColorRect Follower) Build(UiAnchorUpdate mode)
    {
        var ui = new UiFixture();
        var target = ui.Add<UiColorRect>("Target");
        target.SetDimensions(100, 100);
        target.SceneObject.AddComponent<Mover>();
        var follower = ui.Add<UiColorRect>("Follower");
        follower.AnchorUpdate = mode;
        // All four offsets are 0, so an evaluated follower lands exactly on the target.
        follower.SetAnchor(target.Transform, 0, 0, 0, 0);
        return (ui, target, follower);
    }

    [Fact]
    public void EveryFrameAnchorsFollowATargetMovedEarlierInTheSameFrame()
    {
        var (ui, target, follower) = Build(UiAnchorUpdate.OnUpdate);
        using (ui)
        {
            ui.Frames(3);

            Assert.Equal(target.Transform.LocalPosition.X, follower.Transform.LocalPosition.X);
            Assert.Equal(30f, follower.Transform.LocalPosition.X);
        }
    }

    [Fact]
    public void StartAnchorsEvaluateOnceAndThenOnlyWhenAsked()
    {
        var (ui, _, follower) = Build(UiAnchorUpdate.OnStart);
        using (ui)
        {
            ui.Frame();
            var atStart = follower.Transform.LocalPosition.X;
            ui.Frames(2);
            Assert.Equal(atStart, follower.Transform.LocalPosition.X);

            // Three frames have run, so the broadcast must bring the follower to the target's 30.
            UiRoot.Broadcast(UiMessages.UpdateAnchors);

            Assert.Equal(30f, follower.Transform.LocalPosition.X);
        }
    }

    [Fact]
    public void EnableAnchorsEvaluateAgainOnEveryEnable()
    {
        var (ui, _, follower) = Build(UiAnchorUpdate.OnEnable);
        using (ui)
        {
            ui.Frames(2);
            Assert.Equal(0f, follower.Transform.LocalPosition.X);

            follower.SceneObject.SetActive(false);
            follower.SceneObject.SetActive(true);

            // Two frames put the target at 20, and re-enabling catches up without another frame.
            Assert.Equal(20f, follower.Transform.LocalPosition.X);
        }
    }

    [Fact]
    public void SwitchingTheModeForSomeFramesAndBackFollowsOnlyMeanwhile()
    {
        var (ui, _, follower) = Build(UiAnchorUpdate.OnStart);
        using (ui)
        {
            ui.Frame();
            follower.AnchorUpdate = UiAnchorUpdate.OnUpdate;
            ui.Frames(5);
            // One frame plus five gives 60. The three later frames take the target to 90, but the
            // follower must stay.
            Assert.Equal(60f, follower.Transform.LocalPosition.X);

            follower.AnchorUpdate = UiAnchorUpdate.OnStart;
            ui.Frames(3);

            Assert.Equal(60f, follower.Transform.LocalPosition.X);
        }
    }
}
