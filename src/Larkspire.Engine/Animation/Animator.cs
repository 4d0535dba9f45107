/*
 * Holds the run state of one controller: parameter values in a float array found by name hash, the
 * current state and the seconds spent in it. Parameter getters and setters pass through Read and
 * Write, and Play sets the state but leaves its entry pending, so conditions, behaviours and clip
 * events run within Evaluate. Assigning a controller, or finding that its parameter count has
 * changed, leads to ResetToDefaults, which starts everything afresh. Behaviours and events run
 * outside code that may destroy the animator or take its controller away, so Evaluate checks for
 * that after them before it goes on.
 */
using System.Text;

namespace Larkspire.Engine;

/// <summary>
/// Plays a controller on its object and the object's descendants, in the animation phase of each frame (after the
/// routines, before the late updates). Without a controller it does nothing; disabled it keeps its state, time and
/// parameters. A frame first enters the pending state (the default one at the start), then advances the state's time
/// by the frame time × <see cref="Speed"/> × the state's speed, calling the events passed, then takes the first
/// transition whose conditions hold (any-state ones first), then poses the transforms. An unknown parameter is ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    // Long frames of a short looping clip call each event once per loop passed, up to this many loops.
    private const int MaxLoopsPerFrame = 64;

    [Authored]
    private RuntimeAnimatorController? controller;

    /// <summary>
    /// For each clip, one transform per entry of its Paths and in the same order, because Sample
    /// pairs the two by index; null where the path finds nothing.
    /// </summary>
    private readonly Dictionary<AnimationClip, Transform?[]> targets = [];
    /// <summary>
    /// Method names already warned about. ResetToDefaults leaves it alone, so a new controller does
    /// not repeat the warnings.
    /// </summary>
    private readonly HashSet<string> warnedReceivers = new(StringComparer.Ordinal);
    /// <summary>
    /// From a parameter's name hash to its place in both values and the controller's Parameters.
    /// </summary>
    private Dictionary<int, int> parameterIndex = [];
    /// <summary>
    /// Every type shares this array: a bool or trigger is 0 or 1, and an int is kept as a float,
    /// exact up to 16777216 either way.
    /// </summary>
    private float[] values = [];
    /// <summary>
    /// Null until the first evaluation or a Play, and again after a reset.
    /// </summary>
    private AnimatorState? current;
    /// <summary>
    /// Set by Play; the next Evaluate then tells the state's behaviours of the entry.
    /// </summary>
    private bool entryPending;
    /// <summary>
    /// Seconds in the state, not wrapped at the clip's length: a 2 s loop reads 5.0 in its third
    /// round. LocalTime does the wrapping when posing.
    /// </summary>
    private double stateTime;

    /// <summary>
    /// Assigning restarts the animator even when it is the same controller: parameters return to
    /// their defaults, and the state, its time and the cached transforms are dropped.
    /// </summary>
    public RuntimeAnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            ResetToDefaults();
        }
    }

    [field: Authored]
    public float Speed { get; set; } = 1f;

    /// <summary>The controller's parameters (name, hash, type); empty without a controller.</summary>
    public IReadOnlyList<AnimatorControllerParameter> Parameters => controller?.Parameters ?? [];

    public int ParameterCount => Parameters.Count;

    /// <summary>A stable 32-bit hash of the name (FNV-1a over UTF-8), the same in every run and process.</summary>
    public static int StringToHash(string name)
    {
        // States and parameters are looked up by this hash, so their NameHash must be made the
        // same way or a lookup by name finds nothing.
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            hash = (hash ^ b) * 16777619u;
        }

        // Hashes of 2147483648 and above become negative ints here; the bits stay the same.
        return unchecked((int)hash);
    }

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => Read(id, AnimatorControllerParameterType.Float);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => (int)Read(id, AnimatorControllerParameterType.Int);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => Read(id, AnimatorControllerParameterType.Bool) != 0f;

    /// <summary>True while the trigger waits for a transition to take it.</summary>
    public bool GetTrigger(string name) => GetTrigger(StringToHash(name));

    public bool GetTrigger(int id) => Read(id, AnimatorControllerParameterType.Trigger) != 0f;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => Write(id, AnimatorControllerParameterType.Float, value);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => Write(id, AnimatorControllerParameterType.Int, value);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => Write(id, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => Write(id, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => Write(id, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>Switches to the state now, at a normalised time (0 is its start); its behaviours are told at the next evaluation.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        Play(StringToHash(stateName), normalizedTime, stateName);
    }

    public void Play(int stateNameHash, float normalizedTime = 0f) => Play(stateNameHash, normalizedTime, stateNameHash.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The state the animator is in (the default state before its first evaluation); empty without a controller.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0)
    {
        // There is one state machine, so the answer is the same whatever layer is asked for.
        _ = layerIndex;
        var state = current ?? controller?.StateMachine.DefaultState;
        if (state is null)
        {
            return new AnimatorStateInfo(string.Empty, 0, 0f, 0f, 0f);
        }

        // A state implies a controller here, since the setter clears current along with it. The
        // normalised time runs past 1: 3 s into a 2 s loop gives 1.5.
        var length = controller!.ClipOf(state)?.Length ?? 0f;
        return new AnimatorStateInfo(state.Name, state.NameHash, length, Speed * state.Speed, (float)Normalized(stateTime, length));
    }

    /// <summary>One evaluation of the animation phase.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (controller is null)
        {
            return;
        }

        // The count differs when parameters were added later, or when the field was filled without
        // the setter. The rebuild also loses the current state and the values set so far.
        if (values.Length != controller.Parameters.Count)
        {
            ResetToDefaults();
        }

        if (current is null || entryPending)
        {
            var state = current ?? controller.StateMachine.DefaultState;
            if (state is null)
            {
                return;
            }

            // The machine's behaviours are told when no state was set yet; a state chosen by Play
            // skips them.
            if (current is null && !EnterMachine())
            {
                return;
            }

            // Keeps the start time Play worked out; after a reset it is 0.
            Enter(state, stateTime);
            if (!Exists(this))
            {
                return;
            }
        }

        var clip = controller.ClipOf(current!);
        var before = stateTime;
        stateTime += (double)deltaTime * Speed * current!.Speed;
        // Events need time to move forward: a zero frame time or a negative speed calls none.
        if (clip is not null && clip.Events.Count > 0 && stateTime > before)
        {
            CallEvents(clip, before, stateTime);
            if (!Exists(this) || controller is null)
            {
                return;
            }
        }

        if (FindTransition(clip) is { } transition)
        {
            // Cleared before any behaviour runs, so a trigger set again during the entry stays set
            // for a later transition.
            TakeTriggers(transition);
            // Without a destination the transition leads to the default state; an exit also tells
            // the machine's behaviours first.
            var destination = transition.Destination ?? controller.StateMachine.DefaultState;
            if (destination is null || (transition.IsExit && !EnterMachine()))
            {
                return;
            }

            // The new state starts at 0 and is posed in this same frame. One transition at most is
            // taken per evaluation.
            Enter(destination, 0.0);
            if (!Exists(this) || controller is null)
            {
                return;
            }

            // Read from current rather than destination, since an entry behaviour may have called
            // Play.
            clip = controller.ClipOf(current!);
        }

        if (clip is not null)
        {
            clip.Sample(TargetsOf(clip), clip.LocalTime(stateTime));
        }
    }

    /// <summary>
    /// A state with no clip, or one of zero length, counts as finished, so an exit time of up to 1
    /// is met at once.
    /// </summary>
    private static double Normalized(double time, float length) => length > 0f ? time / length : 1.0;

    private void Play(int hash, float normalizedTime, string label)
    {
        if (controller is null)
        {
            return;
        }

        var state = controller.StateMachine.FindState(hash);
        if (state is null)
        {
            Log.Warning($"Animator on '{SceneObject.Path}' has no state {label}.");
            return;
        }

        current = state;
        // Half of a 2 s clip gives 1.0 s; a state without a clip starts at 0.
        stateTime = normalizedTime * (controller.ClipOf(state)?.Length ?? 0f);
        entryPending = true;
    }

    private void ResetToDefaults()
    {
        var parameters = controller?.Parameters ?? [];
        // A trigger starts unset whatever its default value says.
        values = parameters.Select(p => p.Type == AnimatorControllerParameterType.Trigger ? 0f : p.DefaultValue).ToArray();
        parameterIndex = [];
        for (var i = 0; i < parameters.Count; i++)
        {
            // When two parameters share a hash, the first keeps the place.
            parameterIndex.TryAdd(parameters[i].NameHash, i);
        }

        current = null;
        entryPending = false;
        stateTime = 0.0;
        targets.Clear();
    }

    private float Read(int id, AnimatorControllerParameterType type)
    {
        if (controller is null)
        {
            return 0f;
        }

        if (values.Length != controller.Parameters.Count)
        {
            ResetToDefaults();
        }

        // The type must match as well: GetFloat on an int parameter gives 0, as an unknown name
        // does.
        return parameterIndex.TryGetValue(id, out var index) && controller.Parameters[index].Type == type ? values[index] : 0f;
    }

    private void Write(int id, AnimatorControllerParameterType type, float value)
    {
        if (controller is null)
        {
            return;
        }

        if (values.Length != controller.Parameters.Count)
        {
            ResetToDefaults();
        }

        if (parameterIndex.TryGetValue(id, out var index) && controller.Parameters[index].Type == type)
        {
            values[index] = value;
        }
    }

    // Tells the machine's behaviours of an entry; false when the animator or its controller did not survive them.
    private bool EnterMachine()
    {
        var machine = controller!.StateMachine;
        // Walks a copy, so a behaviour may change the list while it is being told.
        foreach (var behaviour in machine.Behaviours.ToArray())
        {
            try
            {
                behaviour.OnStateMachineEnter(this, machine.PathHash);
            }
            catch (Exception failure)
            {
                // A failing behaviour is logged and the rest are still told.
                Log.Exception(failure, $"State machine behaviour {behaviour.GetType().FullName} of '{machine.Name}' on '{SceneObject.Path}'");
            }

            if (!Exists(this) || controller is null)
            {
                return false;
            }
        }

        return true;
    }

    private void Enter(AnimatorState state, double time)
    {
        current = state;
        stateTime = time;
        // Cleared before the behaviours run, so that a Play made by one of them stays pending for
        // the next evaluation.
        entryPending = false;
        var info = GetCurrentAnimatorStateInfo();
        foreach (var behaviour in state.Behaviours.ToArray())
        {
            try
            {
                behaviour.OnStateEnter(this, info, 0);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, $"State behaviour {behaviour.GetType().FullName} of state '{state.Name}' on '{SceneObject.Path}'");
            }

            if (!Exists(this))
            {
                return;
            }
        }
    }

    private AnimatorStateTransition? FindTransition(AnimationClip? clip)
    {
        // Unwrapped time lets an exit time count loops: 2.5 waits for two and a half rounds of a
        // looping clip.
        var normalized = Normalized(stateTime, clip?.Length ?? 0f);
        foreach (var transition in controller!.StateMachine.AnyStateTransitions)
        {
            if (Holds(transition, normalized))
            {
                return transition;
            }
        }

        foreach (var transition in current!.Transitions)
        {
            if (Holds(transition, normalized))
            {
                return transition;
            }
        }

        return null;
    }

    private bool Holds(AnimatorStateTransition transition, double normalized)
    {
        // The small margin absorbs rounding: with an exit time of 1, a normalised time of
        // 0.9999995 already passes.
        if (transition.HasExitTime && normalized < transition.ExitTime - 1e-6)
        {
            return false;
        }

        // All conditions must hold; a transition with none holds as soon as its exit time, if it
        // has one, is reached.
        foreach (var condition in transition.Conditions)
        {
            // A condition on an unknown parameter blocks its transition.
            if (!parameterIndex.TryGetValue(StringToHash(condition.Parameter), out var index))
            {
                return false;
            }

            var value = values[index];
            var holds = condition.Mode switch
            {
                AnimatorConditionMode.If => value != 0f,
                AnimatorConditionMode.IfNot => value == 0f,
                AnimatorConditionMode.Greater => value > condition.Threshold,
                AnimatorConditionMode.Less => value < condition.Threshold,
                AnimatorConditionMode.Equals => value == condition.Threshold,
                _ => value != condition.Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void TakeTriggers(AnimatorStateTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            // Resets the triggers this transition names and no others; bools and numbers in its
            // conditions keep their values.
            if (parameterIndex.TryGetValue(StringToHash(condition.Parameter), out var index)
                && controller!.Parameters[index].Type == AnimatorControllerParameterType.Trigger)
            {
                values[index] = 0f;
            }
        }
    }

    // Events in [from, to) of the state's time, in time order; a clip played once also calls those at its very end when it gets there.
    private void CallEvents(AnimationClip clip, double from, double to)
    {
        var length = clip.Length;
        // Also guards the divisions by length below.
        if (length <= 0f)
        {
            return;
        }

        if (!clip.IsLooping)
        {
            foreach (var animationEvent in clip.Events)
            {
                var reachedEnd = to >= length && from < length && animationEvent.Time >= length;
                if ((animationEvent.Time >= from && animationEvent.Time < to) || reachedEnd)
                {
                    if (!Call(animationEvent))
                    {
                        return;
                    }
                }
            }

            return;
        }

        // With a 0.5 s clip, an event at 0.1 and a frame from 0.4 to 1.2, loops 0 to 2 are walked:
        // 0.1 is before the frame, 0.6 and 1.1 are called.
        var firstLoop = Math.Floor(from / length);
        var lastLoop = Math.Min(Math.Floor(to / length), firstLoop + MaxLoopsPerFrame - 1);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            var start = loop * length;
            foreach (var animationEvent in clip.Events)
            {
                var at = start + animationEvent.Time;
                if (at >= from && at < to && !Call(animationEvent))
                {
                    return;
                }
            }
        }
    }

    // False when the animator did not survive the call.
    private bool Call(AnimationEvent animationEvent)
    {
        var received = SceneObject.SendMessageReceived(animationEvent.MethodName, animationEvent.Argument is not null, animationEvent.Argument);
        // Add is false for a name already in the set, so a looping clip does not fill the log with
        // the same warning.
        if (!received && warnedReceivers.Add(animationEvent.MethodName))
        {
            Log.Warning($"Animation event '{animationEvent.MethodName}' on '{SceneObject.Path}' has no receiver.");
        }

        return Exists(this) && controller is not null;
    }

    private Transform?[] TargetsOf(AnimationClip clip)
    {
        var paths = clip.Paths;
        // The length differs when the clip gained or lost paths after it was cached.
        if (!targets.TryGetValue(clip, out var found) || found.Length != paths.Count)
        {
            found = new Transform?[paths.Count];
            targets[clip] = found;
        }

        for (var i = 0; i < found.Length; i++)
        {
            // Missing and destroyed targets are looked up again each time, so a child added later
            // is picked up; a living one is kept even if it was renamed or moved.
            if (!Exists(found[i]))
            {
                found[i] = paths[i].Length == 0 ? Transform : Transform.Find(paths[i]);
            }
        }

        return found;
    }
}
