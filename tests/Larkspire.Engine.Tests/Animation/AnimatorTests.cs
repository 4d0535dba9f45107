/*
 * Checks the animator by stepping a headless engine and comparing state, time, pose, events and
 * state entries. Started creates the engine and spends its first frame; a Fixture then builds the
 * animated object, clips and controller, and the test assigns a controller before stepping on. In
 * a frame the animator advances the current state, fires the events it passed and then takes at
 * most one transition, so a state entered that way stands at zero until the next frame.
 * EntryRecorder and EventReceiver fill the lists that the tests compare, and PoseProbe reads the
 * pose in separate phases of a frame.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Animation;

/// <summary>
/// The animator stepped frame by frame at 0.1 s. The fixture's controller: state "A" (default) plays "Slide"
/// (1 s, looping, x from 0 to 1, events "OnStart" at 0 and "OnMiddle" with "middle" at 0.45); "B" plays "Hold"
/// (0.5 s, once, x from 10 to 11); "C" plays "Slide" at twice the speed. A goes to B on the trigger "Go"; B goes to C at its exit
/// time 1; any state goes to C on "Jump" and to A on "Reset".
/// </summary>
public sealed class AnimatorTests
{
    private const float Step = 0.1f;

    /// <summary>
    /// Times and positions follow from frames of 0.1 s. In "trigger once", frame 1 plays A and then
    /// enters B at zero; frames 2 and 3 add 0.2 s, which is 0.4 of the 0.5 s clip, so x is 10.4.
    /// </summary>
    public static TheoryData<string, int, string, float, float, string[], string[]> Cases => new()
    {
        // set-up, frames → state, normalised time, the mover's x, events, state entries
        { "trigger once", 3, "B", 0.4f, 10.4f, ["OnStart"], ["A", "B"] },
        // "Go" set in C, which has no transition on it, waits there and is taken once "Reset" brings A back.
        { "trigger waits", 6, "B", 0.2f, 10.2f, ["OnStart", "OnStart", "OnMiddle:middle", "OnStart"], ["A", "C", "A", "B"] },
        { "exit time", 8, "C", 0.4f, 0.4f, ["OnStart", "OnStart"], ["A", "B", "C"] },
        { "any state", 4, "C", 0.2f, 0.2f, ["OnStart", "OnStart"], ["A", "C"] },
        { "speed 1.05", 6, "A", 0.63f, 0.63f, ["OnStart", "OnMiddle:middle"], ["A"] },
        { "speed 0.85", 14, "A", 1.19f, 0.19f, ["OnStart", "OnMiddle:middle", "OnStart"], ["A"] },
        { "long frames", 3, "A", 2.85f, 0.85f, ["OnStart", "OnMiddle:middle", "OnStart", "OnMiddle:middle", "OnStart", "OnMiddle:middle"], ["A"] },
        { "disabled 10 frames", 15, "A", 0.5f, 0.5f, ["OnStart", "OnMiddle:middle"], ["A"] },
        { "no controller", 5, "", 0f, -1f, [], [] },
        { "override", 5, "A", 0.5f, 1f, [], ["A"] },
        { "play", 3, "B", 0.9f, 10.9f, ["OnStart"], ["A", "B"] },
        { "by hash", 4, "A", 0.1f, 0.1f, ["OnStart", "OnStart"], ["A", "A"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Frames_give_the_state_time_pose_events_and_entries(
        string setUp, int frames, string state, float normalizedTime, float x, string[] events, string[] entries)
    {
        using var headless = Started();
        var fixture = new Fixture();
        var animator = fixture.Animator;
        animator.Controller = setUp switch
        {
            "no controller" => null,
            "override" => fixture.Override(),
            _ => fixture.Controller,
        };
        // "long frames" is done by speed: 9.5 × 0.1 s gives 0.95 of the clip a frame, so three
        // frames reach 2.85 and each passes both events. At 1.05 and 0.85 the steps don't land on
        // 0.45, so the event has to fire by being passed, not by being hit.
        animator.Speed = setUp switch
        {
            "speed 1.05" => 1.05f,
            "speed 0.85" => 0.85f,
            "long frames" => 9.5f,
            _ => 1f,
        };

        for (var frame = 1; frame <= frames; frame++)
        {
            switch (setUp, frame)
            {
                case ("trigger once", 1):
                case ("exit time", 1):
                    animator.SetTrigger("Go");
                    break;
                case ("any state", 3):
                case ("trigger waits", 1):
                    animator.SetTrigger("Jump");
                    break;
                case ("trigger waits", 2):
                    animator.SetTrigger("Go");
                    break;
                case ("trigger waits", 4):
                    // C has run for two frames since "Go" was set and must not have used it up.
                    // "Reset" enters A at the end of this frame, A takes "Go" in frame 5, and
                    // frame 6 brings B to 0.2.
                    Assert.True(animator.GetTrigger("Go"));
                    animator.SetTrigger("Reset");
                    break;
                case ("disabled 10 frames", 4):
                    animator.Enabled = false;
                    break;
                case ("disabled 10 frames", 14):
                    // Time has stood still for ten frames at the 0.3 reached in frame 3; frames 14
                    // and 15 then take it to 0.5.
                    Assert.Equal(0.3f, animator.GetCurrentAnimatorStateInfo().NormalizedTime, 4);
                    animator.Enabled = true;
                    break;
                case ("play", 2):
                    // Play takes effect before the frame's time is added, unlike a transition: B
                    // starts at 0.5 and gains 0.2 in this frame and again in the next, giving 0.9.
                    animator.Play("B", 0.5f);
                    break;
                case ("by hash", 3):
                    animator.SetInteger(Animator.StringToHash("Position"), 3);
                    animator.SetFloat(Animator.StringToHash("Random"), 0.25f);
                    // Neither this call nor the next may change anything: no parameter is called
                    // "Missing", and "Random" is a float, not a bool. The checks after the loop
                    // expect 0 and 0.25.
                    animator.SetFloat("Missing", 1f);
                    animator.SetBool("Random", true);
                    animator.SetTrigger(Animator.StringToHash("Reset"));
                    break;
            }

            headless.Step(Step);
        }

        var info = animator.GetCurrentAnimatorStateInfo();
        Assert.Equal(state, info.Name);
        Assert.Equal(normalizedTime, info.NormalizedTime, 3);
        Assert.Equal(x, fixture.Mover.LocalPosition.X, 3);
        Assert.Equal(events, fixture.Receiver.Calls);
        Assert.Equal(entries, fixture.Entries);
        Assert.False(animator.GetTrigger("Go"));
        if (setUp == "by hash")
        {
            Assert.Equal(3, animator.GetInteger("Position"));
            Assert.Equal(0.25f, animator.GetFloat("Random"));
            Assert.False(animator.GetTrigger("Reset"));
            Assert.Equal(0f, animator.GetFloat("Missing"));
        }
    }

    // Fixed values: stage code looks parameters up by these hashes, in every run.
    [Theory]
    [InlineData("Position", -494980054)]
    [InlineData("Random", 1091948930)]
    [InlineData("Reset", 180921696)]
    [InlineData("", -2128831035)]
    public void Name_hashes_are_fixed(string name, int hash) => Assert.Equal(hash, Animator.StringToHash(name));

    [Fact]
    public void The_parameter_list_names_each_parameter_with_its_hash_and_type()
    {
        using var headless = Started();
        var fixture = new Fixture();
        fixture.Animator.Controller = fixture.Override();

        var parameters = fixture.Animator.Parameters;

        // The list is read through an override controller, so it must pass on the base
        // controller's parameters in the order they were added.
        Assert.Equal(["Go", "Jump", "Reset", "Position", "Random"], parameters.Select(p => p.Name));
        Assert.Equal(Animator.StringToHash("Position"), parameters[3].NameHash);
        Assert.Equal(AnimatorControllerParameterType.Int, parameters[3].Type);
        Assert.Equal(AnimatorControllerParameterType.Trigger, parameters[0].Type);
    }

    [Fact]
    public void The_animation_phase_runs_after_the_updates_and_routines_and_before_the_late_updates()
    {
        using var headless = Started();
        var fixture = new Fixture();
        fixture.Animator.Controller = fixture.Controller;
        var probe = fixture.Mover.SceneObject.AddComponent<PoseProbe>();

        // In the second frame Update and the routine still see the pose of the first, 0.1, and
        // only LateUpdate sees the new 0.2.
        headless.RunFrames(2, Step);

        Assert.Equal(0.1f, probe.InUpdate, 4);
        Assert.Equal(0.1f, probe.InRoutine, 4);
        Assert.Equal(0.2f, probe.InLateUpdate, 4);
    }

    [Fact]
    public void A_missing_event_receiver_warns_once()
    {
        using var headless = Started();
        var log = TestEngine.CollectLog(headless);
        var fixture = new Fixture();
        // Over 25 frames the loop passes this event three times, at 0.2, 1.2 and 2.2 s, but only
        // one warning may be logged. The missing method must not stop "OnStart", which still
        // arrives three times.
        fixture.Controller.States[0].Clip!.AddEvent(new AnimationEvent(0.2f, "Nobody"));
        fixture.Animator.Controller = fixture.Controller;

        headless.RunFrames(25, Step);

        Assert.Single(log, m => m.Level == LogLevel.Warning && m.Message.Contains("Nobody", StringComparison.Ordinal));
        Assert.Equal(3, fixture.Receiver.Calls.Count(c => c == "OnStart"));
    }

    [Fact]
    public void Clips_and_the_controller_load_by_resource_name_and_play_the_figure()
    {
        using var headless = Started();
        LowPolyFigure.Register(headless.Engine.Resources);
        var controller = Resources.Load<AnimatorController>(LowPolyFigure.ResourceFolder + "/Controller")!;
        var run = Resources.Load<AnimationClip>(LowPolyFigure.ResourceFolder + "/Run")!;
        var figure = LowPolyFigure.Build("Figure", new Material(Shader.Find(BuiltInShaders.LitDefault)!), controller);
        var animator = figure.GetComponent<Animator>()!;
        var leftLeg = figure.Transform.Find("LeftLeg")!;

        // Set before the first step, so that frame already moves on to Run and leaves it at time
        // zero.
        animator.SetBool(LowPolyFigure.RunningParameter, true);
        headless.Step(0.075f);

        Assert.Same(run, controller.States[1].Clip);
        Assert.Equal("Run", animator.GetCurrentAnimatorStateInfo().Name);
        // Entered at its start, and a quarter of the clip later the leg has swung forward by its full 35 degrees.
        Assert.Equal(0f, leftLeg.LocalEulerAngles.X, 2);
        // The frame that entered Run added no time to it, so these two frames, 0.15 s together,
        // make up the quarter.
        headless.RunFrames(2, 0.075f);
        Assert.Equal(35f, leftLeg.LocalEulerAngles.X, 2);
        Assert.Equal(LowPolyFigure.Parts.Count, figure.GetComponentsInChildren<SkinnedMeshRenderer>().Length);
    }

    [Fact]
    public void A_clip_joins_rotation_keys_by_slerp_and_holds_its_end_when_played_once()
    {
        using var headless = Started();
        var target = new SceneObject("Target");
        var clip = new AnimationClip("Turn", 1f, isLooping: false);
        clip.SetRotationKeys(string.Empty, new RotationKey(0f, Quaternion.Identity), new RotationKey(1f, QuaternionMath.Euler(0f, 90f, 0f)));
        clip.SetCurve(string.Empty, ClipProperty.LocalScaleY, AnimationCurve.Linear(0f, 1f, 1f, 3f));
        var controller = new AnimatorController("Turning");
        controller.AddState("Turn", clip);
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;

        // Half a second is half of the clip: 45 of 90 degrees, and scale 2 between 1 and 3. The
        // ten frames after it run to 1.5 s, past the end, where the last values must stay.
        headless.RunFrames(5, Step);
        Assert.Equal(45f, target.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(2f, target.Transform.LocalScale.Y, 3);
        headless.RunFrames(10, Step);
        Assert.Equal(90f, target.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(3f, target.Transform.LocalScale.Y, 3);
    }

    // The first frame always takes 1 / frame rate; the tests step 0.1 s from the second on.
    private static HeadlessEngine Started()
    {
        var headless = TestEngine.Create();
        headless.Step();
        return headless;
    }

    /// <summary>
    /// Builds the test objects and controller inside the current engine, so Started has to come
    /// first. The controller isn't assigned to the animator here, which lets a test swap or change
    /// it beforehand.
    /// </summary>
    private sealed class Fixture
    {
        public Fixture()
        {
            var root = new SceneObject("Animated");
            Animator = root.AddComponent<Animator>();
            Receiver = root.AddComponent<EventReceiver>();
            var mover = new SceneObject("Mover");
            mover.Transform.SetParent(root.Transform, false);
            // No clip reaches -1, so a mover still at -1 shows that nothing was animated, as in
            // the "no controller" case.
            mover.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
            Mover = mover.Transform;

            var slide = new AnimationClip("Slide", 1f, isLooping: true);
            slide.SetCurve("Mover", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f));
            // The later event is added first, yet the cases expect "OnStart" first even within one
            // frame, so firing must go by time and not by order of adding.
            slide.AddEvent(new AnimationEvent(0.45f, "OnMiddle", "middle"));
            slide.AddEvent(new AnimationEvent(0f, "OnStart"));
            var hold = new AnimationClip("Hold", 0.5f, isLooping: false);
            // Curve keys are in seconds, so the end key is at 0.5, the clip's length, while
            // normalised state time reaches 1 there.
            hold.SetCurve("Mover", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 10f, 0.5f, 11f));

            Controller = new AnimatorController("Test");
            Controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
            Controller.AddParameter("Jump", AnimatorControllerParameterType.Trigger);
            Controller.AddParameter("Reset", AnimatorControllerParameterType.Trigger);
            Controller.AddParameter("Position", AnimatorControllerParameterType.Int);
            Controller.AddParameter("Random", AnimatorControllerParameterType.Float);
            var a = Controller.AddState("A", slide);
            var b = Controller.AddState("B", hold);
            // C shares its clip object with A; at speed 2 a 0.1 s frame moves it on by 0.2.
            var c = Controller.AddState("C", slide);
            c.Speed = 2f;
            foreach (var state in new[] { a, b, c })
            {
                state.Behaviours.Add(new EntryRecorder(Entries));
            }

            a.AddTransition(b).When(AnimatorConditionMode.If, "Go");
            // Exit time is a share of the clip: 1 means 0.5 s, five frames after B is entered.
            b.AddTransition(c).AfterExitTime(1f);
            Controller.AddAnyStateTransition(c).When(AnimatorConditionMode.If, "Jump");
            // An any-state transition may lead back to the state it starts in; "by hash" relies on
            // this to enter A twice.
            Controller.AddAnyStateTransition(a).When(AnimatorConditionMode.If, "Reset");
        }

        public Animator Animator { get; }

        public EventReceiver Receiver { get; }

        public Transform Mover { get; }

        public AnimatorController Controller { get; }

        public List<string> Entries { get; } = [];

        // "Slide" becomes "Fast": x from 0 to 2 within the second, no events.
        public AnimatorOverrideController Override()
        {
            var fast = new AnimationClip("Fast", 1f, isLooping: true);
            fast.SetCurve("Mover", ClipProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 2f));
            // The key is the clip's name, not a state's, so B keeps "Hold".
            return new AnimatorOverrideController("Overridden", Controller) { ["Slide"] = fast };
        }
    }

    private sealed class EntryRecorder(List<string> entries) : StateMachineBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => entries.Add(stateInfo.Name);
    }

    /// <summary>
    /// The animator finds these methods by the name in the event, so renaming one breaks the link
    /// without a compile error. "OnMiddle" receives the event's argument.
    /// </summary>
    private sealed class EventReceiver : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void OnStart() => Calls.Add("OnStart");

        public void OnMiddle(string argument) => Calls.Add("OnMiddle:" + argument);
    }

    private sealed class PoseProbe : Behaviour
    {
        /// <summary>
        /// The value is NaN until written, so a phase that never ran can't pass by chance.
        /// </summary>
        public float InUpdate { get; private set; } = float.NaN;

        public float InRoutine { get; private set; } = float.NaN;

        public float InLateUpdate { get; private set; } = float.NaN;

        protected internal override void Start() => StartRoutine(Watch());

        protected internal override void Update() => InUpdate = Transform.LocalPosition.X;

        protected internal override void LateUpdate() => InLateUpdate = Transform.LocalPosition.X;

        private System.Collections.IEnumerator Watch()
        {
            // The routine begins in Start and waits one frame, which puts its reading in the
            // second frame.
            yield return null;
            InRoutine = Transform.LocalPosition.X;
        }
    }
}
