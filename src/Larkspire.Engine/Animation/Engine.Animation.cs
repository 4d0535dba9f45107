namespace Larkspire.Engine;

public sealed partial class Engine
{
    /// <summary>The animation phase: enabled animators on active objects, in creation order.</summary>
    private void RunAnimationPhase()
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
}
