/*
 * Checks that time spent in an update hook counts in the logic phase and time spent in a renderer
 * counts in the camera phase, by sleeping in each. It also checks that the five phases together do
 * not exceed the frame's whole work time.
 */
using Larkspire.Engine.Tests.Rendering;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Core;

public class FramePhaseTimesTests : IDisposable
{
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(15);

    private readonly HeadlessEngine engine = TestEngine.Create();

    [Fact]
    public void An_update_and_a_camera_render_count_in_their_own_phases_and_the_phases_fit_in_the_frame_work()
    {
        new SceneObject("Slow update").AddComponent<SlowUpdate>();
        // The renderer's sleep is reached through a camera's render, so the scene needs one.
        SceneBuilder.OrthographicCamera("Camera");
        new SceneObject("Slow renderer").AddComponent<SlowRenderer>();

        engine.Step();

        var phases = engine.Engine.LastFramePhases;
        // These are lower bounds alone, because a sleep may last longer than asked.
        Assert.True(phases.Logic >= Pause, $"logic {phases.Logic}");
        Assert.True(phases.Cameras >= Pause, $"cameras {phases.Cameras}");
        Assert.True(phases.Logic + phases.Cameras + phases.Drawing + phases.Present + phases.EndOfFrame <= engine.Engine.FrameWorkTime,
            $"{phases} in {engine.Engine.FrameWorkTime}");
    }

    public void Dispose() => engine.Dispose();

    private sealed class SlowUpdate : Behaviour
    {
        protected internal override void Update() => Thread.Sleep(Pause);
    }

    private sealed class SlowRenderer : Renderer
    {
        protected internal override void Render(RenderContext context) => Thread.Sleep(Pause);
    }
}
