/*
 * Drives particle systems through a headless engine in fixed steps and checks live counts,
 * playback state and the draws recorded by the renderer. The helper at the end builds a system
 * that emits nothing by itself, and each test then adds the burst, rate or limit it is about. An
 * engine has to be created before that helper runs, and its seed fixes the random draws. Counts
 * are read after a known number of frames, so the expected numbers follow from frames, rate and
 * lifetime.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Rendering;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Particles;

/// <summary>Emission, lifetimes and control of particle systems, frame by frame at 30 frames a second.</summary>
public sealed class ParticleSystemTests
{
    /// <summary>
    /// Seconds per step; 30 frames make one second of game time at time scale 1.
    /// </summary>
    private const float Frame = 1f / 30f;

    /// <summary>
    /// The names are matched as text by the switch in the test below. That switch has no default
    /// branch, so a name without a label would leave the system silent and end with a count of 0.
    /// </summary>
    public static TheoryData<string, int> Cases => new()
    {
        // A burst at time 0 whose counts are equal gives exactly that many in its first frame.
        { "burst of 120 in the first frame", 120 },
        // A burst after the end of a once system's duration never fires.
        { "burst after the duration", 0 },
        // A looping system fires its burst in each cycle: 0.5, 1.5 and 2.5 s within 3.1 s.
        { "looping burst", 15 },
        // Rate 10 over 3 s at 30 frames a second: a third of a particle a frame, carried over.
        { "rate over three seconds", 30 },
        { "rate after the duration", 30 },
        // No more than the maximum live at once, however large the burst.
        { "maximum caps a burst", 50 },
        { "counts beyond 16 bits are clamped to the maximum", 50 },
        { "negative counts give none", 0 },
        // Particles die at the end of their lifetime.
        { "before the lifetime ends", 20 },
        { "after the lifetime ends", 0 },
        // Stop ends emission and live particles go on; clear removes them and emission goes on.
        { "stop", 10 },
        { "clear", 5 },
        // Game time frozen: nothing is emitted.
        { "time scale 0", 0 },
        // Switching the object off clears it; on again it plays from the start.
        { "deactivated", 0 },
        { "reactivated", 12 },
        { "emit while stopped", 7 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Emission_and_control_give_the_live_count(string setUp, int expected)
    {
        using var headless = TestEngine.Create(seed: 5);
        // With no burst and a rate of 0, whatever is alive at the end comes from the settings of
        // the case itself.
        var system = System(burst: null);
        switch (setUp)
        {
            case "burst of 120 in the first frame":
                system.SetBursts(new ParticleBurst(0f, 120, 120));
                headless.Step(Frame);
                break;
            case "burst after the duration":
                system.Duration = 1f;
                system.Loop = false;
                // The burst lies at 2 s, past the duration of 1 s. The 90 frames run to 3 s, so
                // its time does go by.
                system.SetBursts(new ParticleBurst(2f, 10));
                headless.RunFrames(90, Frame);
                break;
            case "looping burst":
                system.Duration = 1f;
                // Loop is left at its default, which has to be on for the burst to fire three
                // times. That gives 3 times 5 particles, and the lifetime of 10 s keeps them all
                // alive.
                system.SetBursts(new ParticleBurst(0.5f, 5));
                headless.RunFrames(93, Frame);
                break;
            case "rate over three seconds":
            case "rate after the duration":
                system.Duration = 3f;
                system.Loop = false;
                system.RateOverTime = 10f;
                // 90 frames reach the end of the duration at 3 s with 10 times 3 particles. 150
                // frames reach 5 s, and the count must still be 30: emission has ended and no
                // particle is old enough to die.
                headless.RunFrames(setUp == "rate over three seconds" ? 90 : 150, Frame);
                break;
            case "maximum caps a burst":
                system.MaxParticles = 50;
                system.SetBursts(new ParticleBurst(0f, 120));
                headless.RunFrames(3, Frame);
                break;
            case "counts beyond 16 bits are clamped to the maximum":
                system.MaxParticles = 50;
                system.SetBursts(new ParticleBurst(0f, 70_000, int.MaxValue));
                headless.Step(Frame);
                break;
            case "negative counts give none":
                // Both counts are below zero. Cut down to 16 unsigned bits, -40,000 would turn
                // into 25,536 and the burst would fire.
                system.SetBursts(new ParticleBurst(0f, -40_000, -5));
                headless.Step(Frame);
                break;
            case "before the lifetime ends":
            case "after the lifetime ends":
                system.StartLifetime = 0.5f;
                system.SetBursts(new ParticleBurst(0f, 20));
                // Half a second is 15 frames. 14 and 16 stay one frame clear of the limit, where
                // float rounding could decide either way.
                headless.RunFrames(setUp == "before the lifetime ends" ? 14 : 16, Frame);
                break;
            case "stop":
                system.RateOverTime = 10f;
                headless.RunFrames(30, Frame);
                system.Stop();
                headless.RunFrames(30, Frame);
                // A stopped system still counts as playing while its particles live, so the two
                // flags differ here. The count stays at the 10 emitted in the first second.
                Assert.True(system.IsPlaying);
                Assert.False(system.IsEmitting);
                break;
            case "clear":
                system.RateOverTime = 10f;
                headless.RunFrames(30, Frame);
                system.Clear();
                Assert.Equal(0, system.ParticleCount);
                // After the clear, half a second at rate 10 brings 5 new particles, which shows
                // that emission was not interrupted.
                headless.RunFrames(15, Frame);
                Assert.True(system.IsEmitting);
                break;
            case "time scale 0":
                system.RateOverTime = 10f;
                system.SetBursts(new ParticleBurst(0f, 10));
                // Set before the first step, so that even the burst at time 0 must not fire while
                // game time stands still.
                headless.Engine.Time.TimeScale = 0f;
                headless.RunFrames(30, Frame);
                break;
            case "deactivated":
            case "reactivated":
                system.SetBursts(new ParticleBurst(0f, 12));
                headless.RunFrames(3, Frame);
                system.SceneObject.SetActive(false);
                Assert.False(system.IsPlaying);
                if (setUp == "reactivated")
                {
                    // Playback restarts at time 0, so one step fires the burst again. The count is
                    // 12 and not 24 because the first particles went when the object was switched
                    // off.
                    system.SceneObject.SetActive(true);
                    headless.Step(Frame);
                }

                break;
            case "emit while stopped":
                // The object is already active by now, so it is switched off and on to make the
                // setting take effect. Emit must then add its particles although the system is not
                // playing.
                system.PlayOnEnable = false;
                system.SceneObject.SetActive(false);
                system.SceneObject.SetActive(true);
                system.Emit(7);
                headless.RunFrames(3, Frame);
                Assert.False(system.IsEmitting);
                break;
        }

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void A_burst_between_two_counts_draws_from_the_seeded_generator_and_repeats_exactly()
    {
        var counts = new List<int>();
        var boxes = new List<PixelRect>();
        // The first two runs share a seed and must agree; the third has another and must differ.
        foreach (var seed in new[] { 11, 11, 12 })
        {
            // Declared inside the loop, so each engine is disposed before the next run creates its
            // own.
            using var headless = TestEngine.Create(seed);
            SceneBuilder.OrthographicCamera("Camera");
            var system = System(new ParticleBurst(0f, 10, 40));
            system.Shape = ParticleShape.Sphere;
            system.StartSpeed = new ParticleRange(0.5f, 2f);
            system.StartSize = new ParticleRange(0.1f, 0.3f);
            headless.RunFrames(10, Frame);
            counts.Add(system.ParticleCount);
            // There is one camera, so the last record is that of the final frame. Single also
            // fails if the system was drawn twice.
            var draw = headless.Renderer.FrameLog[^1].Draws.Single(d => d.Source == system.SceneObject.Name);
            Assert.Equal(system.ParticleCount, draw.ParticleCount);
            boxes.Add(draw.Pixels);
        }

        Assert.InRange(counts[0], 10, 40);
        Assert.Equal(counts[0], counts[1]);
        Assert.Equal(boxes[0], boxes[1]);
        // Boxes are compared here instead of counts, because two seeds may well draw the same
        // number out of the 31 from 10 to 40.
        Assert.NotEqual(boxes[0], boxes[2]);
    }

    [Fact]
    public void One_draw_per_system_by_the_cameras_of_its_layer_facing_the_camera()
    {
        using var headless = TestEngine.Create(seed: 3);
        SceneBuilder.OrthographicCamera("Sees", cullingMask: 1 << 4);
        SceneBuilder.OrthographicCamera("Misses", cullingMask: 1 << 5);
        var system = System(new ParticleBurst(0f, 1));
        system.SceneObject.Layer = 4;
        // No speed and no radius keep the particle at the object's origin, and the fixed size
        // gives its box on screen a known extent.
        system.StartSpeed = 0f;
        system.ShapeRadius = 0f;
        system.StartSize = 2f;
        // Turned edge-on to the camera: a quad in the object's plane would vanish, a camera-facing one does not.
        system.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        headless.Step(Frame);

        // Each camera adds a record of its own, so the log is narrowed to the current frame before
        // a camera is picked by name.
        var frame = headless.Renderer.FrameLog.Where(r => r.Frame == headless.FrameCount).ToList();
        var seen = frame.Single(r => r.Camera == "Sees").Draws.Single(d => d.Source == system.SceneObject.Name);
        Assert.Equal(1, seen.ParticleCount);
        Assert.Equal(BuiltInShaders.ParticlesAlpha, seen.Material.Shader.Name);
        // 2 units of the camera's 10 on its square target.
        Assert.Equal(headless.Renderer.Height / 5, seen.Pixels.Height);
        Assert.Equal(headless.Renderer.Height / 5, seen.Pixels.Width);
        // The camera with the other mask still has a record for the frame; only the draw is absent
        // from it.
        Assert.DoesNotContain(frame.Single(r => r.Camera == "Misses").Draws, d => d.Source == system.SceneObject.Name);
    }

    [Fact]
    public void Bursts_are_read_as_copies_and_replaced()
    {
        using var headless = TestEngine.Create();
        var system = System(new ParticleBurst(0f, 3));
        var read = system.GetBursts();
        // Writing to the returned array must not reach the system.
        read[0] = new ParticleBurst(1f, 9);
        // A burst given one count uses it as both lower and upper bound, so (0, 3) equals (0, 3,
        // 3).
        Assert.Equal(new ParticleBurst(0f, 3, 3), system.GetBursts().Single());
        system.SetBursts(new ParticleBurst(0f, 4), new ParticleBurst(0.5f, 1, 2));
        Assert.Equal(2, system.BurstCount);
    }

    [Fact]
    public void A_copy_keeps_the_configuration_and_has_particles_of_its_own()
    {
        using var headless = TestEngine.Create(seed: 9);
        var original = System(new ParticleBurst(0f, 8));
        original.Shape = ParticleShape.Sphere;
        original.MaxParticles = 20;
        // The original fires its burst before it is copied, so a copy that shared or inherited
        // live particles would not end up with exactly 8.
        headless.Step(Frame);

        var copy = EngineObject.Instantiate(original.SceneObject).GetComponent<ParticleSystem>()!;
        headless.Step(Frame);

        Assert.Equal(original.GetBursts(), copy.GetBursts());
        Assert.Equal((ParticleShape.Sphere, 20), (copy.Shape, copy.MaxParticles));
        Assert.Equal(8, original.ParticleCount);
        Assert.Equal(8, copy.ParticleCount);
        // Clearing the copy must leave the original's 8 particles alone.
        copy.Clear();
        Assert.Equal(8, original.ParticleCount);
    }

    /// <summary>
    /// Needs a running engine. A null burst sets an empty list. The lifetime of 10 s outlasts the
    /// longest run here, 150 frames or 5 s, so particles die of age only where a test shortens it.
    /// </summary>
    private static ParticleSystem System(ParticleBurst? burst)
    {
        var system = new SceneObject("Effect").AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.StartLifetime = 10f;
        system.Duration = 5f;
        system.SetBursts(burst is { } b ? [b] : []);
        return system;
    }
}
