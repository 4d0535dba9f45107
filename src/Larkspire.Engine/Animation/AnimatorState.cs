namespace Larkspire.Engine;

/// <summary>A state of a controller: a clip played at a speed, the behaviours told of each entry and the transitions out of it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public List<StateMachineBehaviour> Behaviours { get; } = [];

    public List<AnimatorStateTransition> Transitions { get; } = [];

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        Transitions.Add(transition);
        return transition;
    }

    /// <summary>A transition out of the state machine, back in through its entry to the default state.</summary>
    public AnimatorStateTransition AddExitTransition()
    {
        var transition = AnimatorStateTransition.Exit();
        Transitions.Add(transition);
        return transition;
    }

    public override string ToString() => Name;
}
