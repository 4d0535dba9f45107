namespace Larkspire.Engine;

public sealed partial class Engine
{
    /// <summary>The animation phase: enabled animators on active objects, then particle systems, each in creation order.</summary>
    private void RunAnimationPhase()
    {
        RunAnimators();
        RunParticleSystems();
    }

    private void RunAnimators()
    {
        if (Registry.CandidateCount(typeof(Animator)) == 0)
        {
            return;
        }

        var animators = Registry.Candidates(typeof(Animator));
        animators.Sort((a, b) => a.InstanceId.CompareTo(b.InstanceId));
        var step = Time.DeltaTime;
        foreach (var component in animators)
        {
            var animator = (Animator)component;
            if (!EngineObject.Exists(animator) || !animator.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                animator.Evaluate(step);
            }
            catch (Exception failure)
            {
                Logger.Exception(failure, $"Animator on '{animator.SceneObject.Path}' failed");
            }
        }
    }

    private void RunParticleSystems()
    {
        if (Registry.CandidateCount(typeof(ParticleSystem)) == 0)
        {
            return;
        }

        var systems = Registry.Candidates(typeof(ParticleSystem));
        systems.Sort((a, b) => a.InstanceId.CompareTo(b.InstanceId));
        var step = Time.DeltaTime;
        foreach (var component in systems)
        {
            var system = (ParticleSystem)component;
            if (!EngineObject.Exists(system) || !system.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                system.Simulate(step);
            }
            catch (Exception failure)
            {
                Logger.Exception(failure, $"Particle system on '{system.SceneObject.Path}' failed");
            }
        }
    }
}
