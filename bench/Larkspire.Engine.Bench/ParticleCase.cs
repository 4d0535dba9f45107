/*
 * Fills four particle systems once, with particles that outlast the run, so each timed step
 * simulates and draws the same 2,000. The constructor checks that number before any sample is
 * taken, and Sample times one engine step.
 */
using System.Diagnostics;
using System.Numerics;

namespace Larkspire.Engine.Bench;

/// <summary>One headless frame of four particle systems of 500 live particles each: their simulation and their draws.</summary>
internal sealed class ParticleCase : IBenchCase
{
    public const double Budget = 1.0;
    private const int Systems = 4;
    private const int Live = 500;

    private readonly HeadlessEngine headless = new(new EngineOptions { LogToConsole = false, WindowWidth = 1280, WindowHeight = 720, Seed = 7 });

    public ParticleCase()
    {
        headless.Engine.MakeCurrent();
        var camera = new SceneObject("EffectsCamera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        for (var i = 0; i < Systems; i++)
        {
            var system = new SceneObject("Effect" + i).AddComponent<ParticleSystem>();
            system.Transform.Position = new Vector3(i * 4f - 6f, 0f, 0f);
            // The cap equals the burst size, so later bursts find no room and the count stays at
            // 500.
            system.MaxParticles = Live;
            system.RateOverTime = 0f;
            // A million seconds, so no particle expires between samples.
            system.StartLifetime = 1e6f;
            system.StartSpeed = new ParticleRange(0.5f, 2f);
            system.StartSize = new ParticleRange(0.05f, 0.2f);
            // The two choices together cover four combinations: sphere and cone in local space for
            // systems 0 and 1, then sphere and cone in world space for 2 and 3.
            system.Shape = i % 2 == 0 ? ParticleShape.Sphere : ParticleShape.Cone;
            system.SimulationSpace = i < 2 ? Space.Self : Space.World;
            system.GravityModifier = 0.01f;
            system.SetBursts(new ParticleBurst(0f, Live));
        }

        headless.Step();
        headless.Step();
        var drawn = headless.Renderer.FrameLog[^1].Draws.Sum(d => d.ParticleCount);
        // An exact match is required, since missing or surplus particles would change the work
        // being timed.
        if (drawn != Systems * Live)
        {
            throw new InvalidOperationException($"The effects drew {drawn} particles, not {Systems * Live}.");
        }
    }

    public string Name => $"headless frame of {Systems} particle systems of {Live} live particles (simulated and drawn)";

    public double BudgetMilliseconds => Budget;

    public double Sample()
    {
        headless.Engine.MakeCurrent();
        var watch = Stopwatch.StartNew();
        headless.Step();
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    public void Dispose() => headless.Dispose();
}
