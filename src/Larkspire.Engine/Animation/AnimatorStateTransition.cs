namespace Larkspire.Engine;

/// <summary>
/// An instant change to <see cref="Destination"/> when every condition holds and, with <see cref="HasExitTime"/>,
/// the current state has run for at least <see cref="ExitTime"/> of its clip (normalised: 1 is one clip length).
/// An exit transition has no destination: it leaves the state machine and comes back in through its entry.
/// </summary>
public sealed class AnimatorStateTransition
{
    public AnimatorStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        Destination = destination;
    }

    private AnimatorStateTransition()
    {
    }

    /// <summary>None for an exit transition.</summary>
    public AnimatorState? Destination { get; }

    public bool IsExit => Destination is null;

    public List<AnimatorCondition> Conditions { get; } = [];

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    internal static AnimatorStateTransition Exit() => new();

    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Waits for the exit time as well as the conditions.</summary>
    public AnimatorStateTransition AfterExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
