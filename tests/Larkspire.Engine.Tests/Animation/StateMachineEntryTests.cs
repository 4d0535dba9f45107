/*
 * Checks how an animator state machine enters, leaves and re-enters itself, and which behaviours
 * hear of it. Fixture builds the controller and an animator, and the behaviours attached to the
 * states and to the machine write to one shared list of strings. The order of that list is what
 * the tests compare, so an entry of the machine shows up as a "machine:" line ahead of the states
 * it leads to. Tests that run frames create the headless engine first, then call Fixture, add a
 * machine behaviour and step.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Animation;

/// <summary>
/// A machine of idle variants: "Idle" (default, 0.5 s) goes on to "Variant1" or "Variant2" by the integer "IdleID";
/// each variant (0.5 s, once) leaves through the exit at its end and the machine comes back in through its entry.
/// </summary>
public sealed class StateMachineEntryTests
{
    [Fact]
    public void Machine_behaviours_are_told_of_each_entry_before_the_default_state_and_can_pick_its_next_state()
    {
        // The 26 frames cover 2.6 s, while three variants take about 1.5 s. By then the queue of
        // picks is empty, so Picker sets 0, no transition matches and the machine rests in Idle.
        // Take(9) cuts the log to the three scripted rounds of three lines.
        using var headless = TestEngine.Create();
        var (animator, controller, log) = Fixture();
        var picks = new Queue<int>([1, 2, 1]);
        controller.Behaviours.Add(new Picker(log, picks));

        headless.RunFrames(26, 0.1f);

        // In, Idle, on to Variant1 in the same evaluation; 0.5 s later out and in again, then Variant2.
        Assert.Equal(["machine:1", "Idle", "Variant1", "machine:2", "Idle", "Variant2", "machine:1", "Idle", "Variant1"], log.Take(9));
        // The last machine line is compared with the live integer, which shows that what the
        // behaviour set during the entry is still in force afterwards.
        var lastPick = log.Last(entry => entry.StartsWith("machine:", StringComparison.Ordinal));
        Assert.Equal(lastPick, "machine:" + animator.GetInteger("IdleID"));
    }

    [Fact]
    public void Playing_a_state_by_name_does_not_count_as_an_entry_of_the_machine()
    {
        // The queue holds a single pick. If Play counted as an entry, Picker would run again, log
        // "machine:0" and set the integer to 0, and Variant2 would not follow.
        using var headless = TestEngine.Create();
        var (animator, controller, log) = Fixture();
        controller.Behaviours.Add(new Picker(log, new Queue<int>([2])));
        headless.Step();
        log.Clear();

        animator.Play("Idle");
        headless.Step();

        // The integer set at the first entry still leads on to its variant.
        Assert.Equal(["Idle", "Variant2"], log);
    }

    [Fact]
    public void A_failing_machine_behaviour_is_logged_and_the_entry_goes_on()
    {
        // Nothing sets "IdleID" here, so neither variant's condition holds and the machine stays
        // in Idle, although its entry behaviour threw.
        using var headless = TestEngine.Create();
        var messages = TestEngine.CollectLog(headless);
        var (animator, controller, log) = Fixture();
        controller.Behaviours.Add(new Failing());

        headless.Step();

        Assert.Equal(["Idle"], log);
        Assert.Contains(messages, m => m.Level == LogLevel.Exception || m.Message.Contains("Failing", StringComparison.Ordinal));
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo().Name);
    }

    [Fact]
    public void An_exit_transition_has_no_destination()
    {
        // Controllers, states and transitions can be built and inspected without an engine. A
        // transition from a state to itself still has a destination, so it is not an exit.
        var controller = new AnimatorController("Exit");
        var state = controller.AddState("Only", null);

        var exit = state.AddExitTransition();

        Assert.True(exit.IsExit);
        Assert.Null(exit.Destination);
        Assert.False(state.AddTransition(state).IsExit);
    }

    /// <summary>
    /// The returned list is the one the recorders write to, so a test can hand it to its own
    /// machine behaviour and get a single ordered log.
    /// </summary>
    private static (Animator Animator, AnimatorController Controller, List<string> Log) Fixture()
    {
        var log = new List<string>();
        var controller = new AnimatorController("Idles");
        controller.AddParameter("IdleID", AnimatorControllerParameterType.Int);
        var idle = controller.AddState("Idle", new AnimationClip("Breathe", 0.5f, isLooping: true));
        foreach (var id in new[] { 1, 2 })
        {
            var variant = controller.AddState("Variant" + id, new AnimationClip("Look" + id, 0.5f, isLooping: false));
            // The two conditions exclude each other: 1 leads to Variant1, 2 to Variant2, and any
            // other value, such as 0, keeps the machine in Idle.
            idle.AddTransition(variant).When(AnimatorConditionMode.Equals, "IdleID", id);
            // The exit time is a fraction of the clip, not seconds: 1 means the end of the 0.5 s
            // clip.
            variant.AddExitTransition().AfterExitTime(1f);
            variant.Behaviours.Add(new Recorder(log));
        }

        idle.Behaviours.Add(new Recorder(log));
        var animator = new SceneObject("Figure").AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, controller, log);
    }

    private sealed class Recorder(List<string> log) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add(stateInfo.Name);
    }

    private sealed class Picker(List<string> log, Queue<int> picks) : StateMachineBehaviour
    {
        /// <summary>
        /// Setting the integer here works because the machine's entry is reported before the
        /// transitions out of Idle are tested. An empty queue gives 0, which matches no variant.
        /// </summary>
        public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash)
        {
            var id = picks.Count > 0 ? picks.Dequeue() : 0;
            log.Add("machine:" + id);
            animator.SetInteger("IdleID", id);
        }
    }

    private sealed class Failing : StateMachineBehaviour
    {
        public override void OnStateMachineEnter(Animator animator, int stateMachinePathHash) => throw new InvalidOperationException("Failing");
    }
}
