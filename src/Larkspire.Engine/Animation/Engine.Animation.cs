/*
 * Advances animators, then particle systems, by the same time step; a shared helper sorts the
 * registered components of a type and runs those still live and enabled.
 */
namespace Larkspire.Engine;

public sealed partial class Engine
{
    /// <summary>The animation phase: enabled animators on active objects, then particle systems, each in creation order.</summary>
    private void RunAnimationPhase()
    {
        var step = Time.DeltaTime;
        RunEach<Animator>(static (animator, dt) => animator.Evaluate(dt), step, "Animator");
        RunEach<ParticleSystem>(static (system, dt) => system.Simulate(dt), step, "Particle system");
    }

    private void RunEach<T>(Action<T, float> run, float step, string what)
        where T : Behaviour
    {
        if (Registry.CandidateCount(typeof(T)) == 0)
        {
            return;
        }

        var components = Registry.Candidates(typeof(T));
        // Instance ids stand for creation order, so the run order does not depend on the
        // registry's.
        components.Sort((a, b) => a.InstanceId.CompareTo(b.InstanceId));
        foreach (var component in components)
        {
            var behaviour = (T)component;
            // Tested just before each run, because an earlier component may have destroyed or
            // disabled this one.
            if (!EngineObject.Exists(behaviour) || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }

            // Caught per component, so one failure is logged and the rest still run.
            try
            {
                run(behaviour, step);
            }
            catch (Exception failure)
            {
                Logger.Exception(failure, $"{what} on '{behaviour.SceneObject.Path}' failed");
            }
        }
    }
}
