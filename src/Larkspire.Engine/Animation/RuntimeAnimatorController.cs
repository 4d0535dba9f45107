namespace Larkspire.Engine;

/// <summary>What an animator plays: a controller, or an override controller that swaps some of its clips.</summary>
public abstract class RuntimeAnimatorController
{
    public abstract string Name { get; set; }

    /// <summary>The controller whose parameters, states and transitions apply.</summary>
    public abstract AnimatorController StateMachine { get; }

    /// <summary>The clip the state plays under this controller.</summary>
    public abstract AnimationClip? ClipOf(AnimatorState state);

    /// <summary>The parameters of the state machine, in the order they were added.</summary>
    public abstract IReadOnlyList<AnimatorControllerParameter> Parameters { get; }

    public override string ToString() => Name;
}
