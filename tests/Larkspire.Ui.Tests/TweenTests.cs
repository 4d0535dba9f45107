using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class TweenTests
{
    private const float Step = 0.25f;

    public static TheoryData<UiTweenStyle, UiTweenMethod, bool, float, float[], int> Plays => new()
    {
        // style, method, forward, delay → alpha after each of six steps of 0.25 s, finished count
        { UiTweenStyle.Once, UiTweenMethod.Linear, true, 0f, [0.25f, 0.5f, 0.75f, 1f, 1f, 1f], 1 },
        { UiTweenStyle.Once, UiTweenMethod.Linear, false, 0f, [0.75f, 0.5f, 0.25f, 0f, 0f, 0f], 1 },
        { UiTweenStyle.Once, UiTweenMethod.Linear, true, 0.5f, [0.6f, 0f, 0.25f, 0.5f, 0.75f, 1f], 1 },
        { UiTweenStyle.Once, UiTweenMethod.Linear, true, 0.3f, [0.6f, 0.2f, 0.45f, 0.7f, 0.95f, 1f], 1 },
        { UiTweenStyle.Once, UiTweenMethod.EaseIn, true, 0f, [0.0625f, 0.25f, 0.5625f, 1f, 1f, 1f], 1 },
        { UiTweenStyle.Once, UiTweenMethod.EaseOut, true, 0f, [0.4375f, 0.75f, 0.9375f, 1f, 1f, 1f], 1 },
        { UiTweenStyle.Once, UiTweenMethod.EaseInOut, true, 0f, [0.15625f, 0.5f, 0.84375f, 1f, 1f, 1f], 1 },
        { UiTweenStyle.Loop, UiTweenMethod.Linear, true, 0f, [0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f], 0 },
        { UiTweenStyle.PingPong, UiTweenMethod.Linear, true, 0f, [0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f], 0 },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void TheFactorAdvancesByStyleDirectionAndDelay(UiTweenStyle style, UiTweenMethod method, bool forward, float delay, float[] expected, int finishedCount)
    {
        using var ui = WarmedUp();
        var widget = ui.Add<UiColorRect>("Widget");
        widget.Alpha = 0.6f;
        var tween = widget.SceneObject.AddComponent<TweenAlpha>();
        tween.Enabled = false;
        (tween.From, tween.To, tween.Duration, tween.Delay, tween.Style, tween.Method) = (0f, 1f, 1f, delay, style, method);
        var finished = 0;
        tween.OnFinished.Add(() => finished++);
        if (!forward)
        {
            tween.PlayReverse();
            tween.ResetToBeginning();
            widget.Alpha = 0.6f;
        }
        else
        {
            tween.PlayForward();
        }

        var seen = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            ui.Host.Step(Step);
            seen.Add(MathF.Round(widget.Alpha, 5));
        }

        Assert.Equal(expected, seen);
        Assert.Equal(finishedCount, finished);
        Assert.Equal(style != UiTweenStyle.Once, tween.IsPlaying);
    }

    [Fact]
    public void AZeroLengthBeginEndsInTheNextUpdateAndRunsCallbacksAddedAfterIt()
    {
        using var ui = WarmedUp();
        var widget = ui.Add<UiColorRect>("Widget");
        var calls = new List<string>();

        var tween = TweenAlpha.Begin(widget.SceneObject, 0f, 0.3f);
        tween.OnFinished.Add(() => calls.Add("finished:" + UiTweener.Current?.Name));
        Assert.Equal(1f, widget.Alpha);

        ui.Frame();
        Assert.Equal(0.3f, widget.Alpha);
        Assert.Equal(["finished:Widget"], calls);

        ui.Frames(3);
        Assert.Single(calls);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void BeginReusesTheTweenAndValuesSetRightAfterItApplyToThatPlay()
    {
        using var ui = WarmedUp();
        var target = UiFixture.Child(ui.Root.SceneObject, "Target");

        var first = TweenScale.Begin(target, 5f, new Vector3(2, 2, 2));
        var tween = TweenScale.Begin(target, 0.5f, new Vector3(3, 3, 3));
        tween.Duration = 1f;
        tween.Delay = 0.25f;
        ui.Host.Step(Step);
        ui.Host.Step(Step);
        ui.Host.Step(Step);

        Assert.Same(first, tween);
        Assert.Single(target.GetComponents<TweenScale>());
        Assert.Equal(new Vector3(2, 2, 2), target.Transform.LocalScale);
    }

    [Fact]
    public void OnStartedRunsOnceInTheFirstUpdateAfterTheDelayOfEachPlay()
    {
        using var ui = WarmedUp();
        var target = UiFixture.Child(ui.Root.SceneObject, "Target");
        var tween = TweenPosition.Begin(target, 1f, new Vector3(100, 0, 0));
        tween.Delay = 0.5f;
        var started = new List<int>();
        tween.OnStarted.Add(() => started.Add(ui.Host.FrameCount));

        ui.Host.Step(Step);
        Assert.Empty(started);
        ui.Host.Step(Step);
        ui.Host.Step(Step);
        Assert.Single(started);

        tween.PlayReverse();
        ui.Host.Step(Step);
        ui.Host.Step(Step);
        ui.Host.Step(Step);
        Assert.Equal(2, started.Count);
    }

    [Fact]
    public void ACallbackThatClearsTheListStopsTheOnesNotYetReached()
    {
        using var ui = WarmedUp();
        var widget = ui.Add<UiColorRect>("Widget");
        var tween = TweenColor.Begin(widget.SceneObject, 0f, Color.Red);
        var calls = new List<string>();
        tween.OnFinished.Add(() =>
        {
            calls.Add("first");
            tween.OnFinished.Clear();
        });
        tween.OnFinished.Add(() => calls.Add("second"));

        ui.Frame();

        Assert.Equal(["first"], calls);
        Assert.Equal(Color.Red, widget.Color);
    }

    [Fact]
    public void ATweenOnAnInactiveObjectDoesNotAdvanceAndDisablingPausesWithoutReset()
    {
        using var ui = WarmedUp();
        var target = UiFixture.Child(ui.Root.SceneObject, "Target");
        var tween = TweenPosition.Begin(target, 1f, new Vector3(100, 0, 0));
        ui.Host.Step(Step);

        target.SetActive(false);
        ui.Host.Step(Step);
        Assert.Equal(0.25f, tween.Factor);

        target.SetActive(true);
        tween.Enabled = false;
        ui.Host.Step(Step);
        tween.Enabled = true;
        ui.Host.Step(Step);

        Assert.Equal(0.5f, tween.Factor);
        Assert.Equal(new Vector3(50, 0, 0), target.Transform.LocalPosition);
    }

    [Fact]
    public void ATweenWithoutItsTargetStillFinishes()
    {
        using var ui = WarmedUp();
        var bare = UiFixture.Child(ui.Root.SceneObject, "Bare");
        var finished = 0;

        var tween = TweenAlpha.Begin(bare, 0.25f, 0f);
        tween.OnFinished.Add(() => finished++);
        ui.Host.Step(Step);

        Assert.Equal(1, finished);
    }

    [Fact]
    public void RotationAndTransformTweensReachTheirEnds()
    {
        using var ui = WarmedUp();
        var target = UiFixture.Child(ui.Root.SceneObject, "Target");
        var goal = UiFixture.Child(ui.Root.SceneObject, "Goal", new Vector3(40, 30, 0));
        goal.Transform.LocalScale = new Vector3(2, 2, 2);
        var other = UiFixture.Child(ui.Root.SceneObject, "Other");

        TweenRotation.Begin(target, 0.5f, new Vector3(0, 0, 90));
        TweenTransform.Begin(other, 0.5f, null, goal.Transform);
        ui.Host.Step(Step);
        var halfway = target.Transform.LocalEulerAngles.Z;
        ui.Host.Step(Step);

        Assert.Equal(45f, halfway, 2);
        Assert.Equal(90f, target.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(new Vector3(40, 30, 0), other.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), other.Transform.LocalScale);
    }

    // The first frame of an engine has a fixed length; later steps take the length given.
    private static UiFixture WarmedUp()
    {
        var ui = new UiFixture();
        ui.Frame();
        return ui;
    }
}
