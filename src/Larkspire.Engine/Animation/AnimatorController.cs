namespace Larkspire.Engine;

/// <summary>
/// Parameters, states with their clips, a default state (the first added unless set), and transitions from a state
/// or from any state. Any-state transitions are tested first, then the current state's, each list in order.
/// </summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly List<AnimatorControllerParameter> parameters = [];
    private readonly List<AnimatorState> states = [];

    public AnimatorController(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public override string Name { get; set; }

    public override AnimatorController StateMachine => this;

    public override IReadOnlyList<AnimatorControllerParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    public AnimatorState? DefaultState { get; set; }

    public List<AnimatorStateTransition> AnyStateTransitions { get; } = [];

    /// <summary>Behaviours of the state machine itself, told each time an animator comes in through its entry.</summary>
    public List<StateMachineBehaviour> Behaviours { get; } = [];

    /// <summary>The hash of the machine's path, the name of its base layer.</summary>
    public int PathHash => Animator.StringToHash("Base Layer");

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parameters.Any(p => p.Name == name))
        {
            throw new ArgumentException($"Controller '{Name}' already has a parameter named '{name}'.", nameof(name));
        }

        var parameter = new AnimatorControllerParameter(name, type, defaultValue);
        parameters.Add(parameter);
        return parameter;
    }

    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(Animator.StringToHash(name)) is not null)
        {
            throw new ArgumentException($"Controller '{Name}' already has a state named '{name}'.", nameof(name));
        }

        var state = new AnimatorState(name, clip);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        AnyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(int nameHash) => states.Find(s => s.NameHash == nameHash);

    public override AnimationClip? ClipOf(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state.Clip;
    }
}
