/*
 * Compares a frame in which tutorial parts are active with a frame of the same scene after they
 * have ended, on a headless engine stepped by hand. Main runs PointerStep and then SelectionStep;
 * each builds its own scene, checks that the expected colliders really are held off, and hands the
 * engine to Measure twice. The cost of a step is the difference between the two medians, so
 * whatever stays in the scene weighs on both sides and drops out. Each step returns 0 or 1, and
 * Main joins the two into the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.mvcs.tutorial.view.observer;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Tutorial.Bench;

/// <summary>
/// Measures one headless frame of a tutorial step at its heaviest: a global collider blocker holding 500 colliders
/// off (its keeper walks them every frame) and a pointer that re-places itself on its moving target every frame;
/// then a player selection step whose observer holds the 500 buttons of a player profile off every frame beside a
/// global blocker. Reports the medians over an empty frame and the bytes allocated per frame; exits with 1 when a
/// median misses 1 % of a 33 ms frame or the selection step allocates, 2 on an unknown argument.
/// </summary>
public static class Program
{
    private const double FrameBudgetMs = 0.33;
    // Blocked; one more button, the named one, stays usable.
    private const int Colliders = 500;

    public static int Main(string[] args)
    {
        var quick = args.Contains("--quick");
        // Checked before a scene is built, so a mistyped option ends at once instead of starting
        // the long run.
        if (args.Any(a => a != "--quick"))
        {
            Console.Error.WriteLine("usage: Larkspire.Tutorial.Bench [--quick]");
            return 2;
        }

        // Warm-ups and samples are counted in batches, not frames: a quick run steps 5 × 50 = 250
        // unmeasured and 15 × 50 = 750 measured frames per Measure call, a full one 2,000 and
        // 6,000.
        var (warmups, samples, batch) = quick ? (5, 15, 50) : (20, 60, 100);
        // Both steps run before their results are joined, so a miss in the first does not hide the
        // figures of the second.
        var pointerHolds = PointerStep(warmups, samples, batch);
        var selectionHolds = SelectionStep(warmups, samples, batch);
        return pointerHolds == 0 && selectionHolds == 0 ? 0 : 1;
    }

    /// <summary>
    /// Returns 1 for a missed budget and also for a scene that did not reach the state to be
    /// measured. The bytes per frame are printed but do not decide the result here, unlike in
    /// SelectionStep.
    /// </summary>
    private static int PointerStep(int warmups, int samples, int batch)
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        Child(root.SceneObject, "Camera").AddComponent<UiCamera>();
        var screen = Child(root.SceneObject, "Screen");
        // The loop makes one button more than Colliders: Button0 is the one the blocker leaves
        // usable, which leaves 500 to hold off.
        for (var i = 0; i <= Colliders; i++)
        {
            var widget = Child(screen, "Button" + i.ToString(CultureInfo.InvariantCulture)).AddComponent<UiSprite>();
            widget.SetDimensions(40, 40);
            // A grid of 40 columns with 45 units between neighbours, in integer arithmetic: button
            // 85 is in column 5 of row 2, at x = 225 - 900 = -675 and y = 90 - 500 = -410.
            widget.Transform.LocalPosition = new Vector3((i % 40 * 45) - 900, (i / 40 * 45) - 500, 0);
            widget.SceneObject.AddComponent<BoxCollider>();
        }

        var target = Child(root.SceneObject, "Target").AddComponent<UiSprite>();
        target.SetDimensions(100, 60);
        target.SceneObject.AddComponent<Mover>();
        var pointerObject = Child(root.SceneObject, "Pointer");
        pointerObject.AddComponent<UiTexture>();
        pointerObject.AddComponent<TweenPosition>();
        var pointer = pointerObject.AddComponent<UIDynamicPointer>();
        var stepView = Child(root.SceneObject, "Tutorial").AddComponent<TutorialStepView>();
        host.Step();

        var blocker = new ColliderBlocker(stepView, "Button0", useGlobalScope: true, forceEnabledColliders: true);
        blocker.Start();
        pointer.PointTo(new PointerVO { anchorOnUpdate = true, targets = [new PointerTargetVO { path = "UI Root/Target", pivot = UiPivot.Top }] });
        host.Step();
        // A missing disabler, fewer than 500 held colliders or a hidden pointer stops the step
        // here, because a frame with less work in it would look like a good result.
        if (blocker.disabler is not { disabledColliders.Count: >= Colliders } || !pointer.IsShown)
        {
            Console.Error.WriteLine($"the blocker holds {blocker.disabler?.disabledColliders.Count} colliders, the pointer shown: {pointer.IsShown}; the case does not measure what it should");
            return 1;
        }

        var frame = Measure(host, warmups, samples, batch);
        // The baseline comes from the same scene, so the sprites, the colliders and the target
        // that keeps moving are part of both measurements; only the blocker and the pointer are
        // taken away.
        blocker.End();
        pointer.Hide();
        var empty = Measure(host, warmups, samples, batch);
        // The fastest and slowest figures are set against the empty median too, so a fastest value
        // below zero is possible.
        var median = frame.Median - empty.Median;
        var holds = median < FrameBudgetMs;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"tutorial step, {Colliders} blocked colliders and a following pointer, one frame: median {median:0.0000} ms over an empty frame of {empty.Median:0.0000} ms (fastest {frame.Fastest - empty.Median:0.0000}, slowest {frame.Slowest - empty.Median:0.0000}), budget {FrameBudgetMs:0.00} ms: {(holds ? "holds" : "MISSED")}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bytes allocated per frame: {frame.Bytes - empty.Bytes:0} (step) on {empty.Bytes:0} (empty frame)"));
        return holds ? 0 : 1;
    }

    // The profile's buttons each with its button look, one more outside the profile named by the blocker.
    private static int SelectionStep(int warmups, int samples, int batch)
    {
        using var host = new HeadlessEngine(new EngineOptions { WindowWidth = 1920, WindowHeight = 1080, LogToConsole = false });
        var root = new SceneObject("UI Root").AddComponent<UiRoot>();
        Child(root.SceneObject, "Camera").AddComponent<UiCamera>();
        var profile = Child(root.SceneObject, "Profile").AddComponent<FieldPlayerProfileView>();
        profile.Data = new FieldPlayerVO { lastName = "Bench", age = 27, strength = 70f };
        for (var i = 0; i < Colliders; i++)
        {
            Button(profile.SceneObject, "Button" + i.ToString(CultureInfo.InvariantCulture), i);
        }

        // Index 500 continues the grid at column 20 of row 12, which is x = 0 and y = 40. The
        // button hangs under the root and not under the profile, so it must not appear in the
        // count of 500 checked below.
        Button(root.SceneObject, "Continue", Colliders);
        var stepView = Child(root.SceneObject, "Tutorial").AddComponent<TutorialStepView>();
        host.Step();

        // The observer gets this binder assigned directly. The signals are bound as singletons, so
        // whoever asks the binder for one of them shares the same instance.
        var binder = new InjectionBinder();
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<IClubModel>().ToValue(new ClubModel());
        binder.Bind<FinishTutorialStepSignal>().ToSingleton();
        binder.Bind<TutorialStepReadSignal>().ToSingleton();
        binder.Bind<SelectFieldPlayerSignal>().ToSingleton();
        var observer = new SelectFieldPlayerToBuyObserver { injectionBinder = binder };
        var blockerOptions = new Dictionary<string, object?> { ["buttonName"] = "Continue", ["useGlobalScope"] = true };
        var step = new TutorialStepVO { id = "bench", tutorial = new TutorialVO { id = "bench" } };
        observer.Boot(stepView, step, step.tutorial, new Dictionary<string, object?> { ["ColliderBlocker"] = blockerOptions });
        // Gives the observer at most 10 frames to take hold of the profile's buttons and stops
        // stepping as soon as it holds exactly 500.
        for (var i = 0; i < 10 && observer.disabledColliders is not { Count: Colliders }; i++)
        {
            host.Step();
        }

        // The count must match exactly: more than 500 would mean that a collider outside the
        // profile is held as well.
        if (observer.disabledColliders is not { Count: Colliders })
        {
            Console.Error.WriteLine($"the profile keeper holds {observer.disabledColliders?.Count} colliders; the case does not measure what it should");
            return 1;
        }

        var frame = Measure(host, warmups, samples, batch);
        observer.ShutDown();
        var empty = Measure(host, warmups, samples, batch);
        var median = frame.Median - empty.Median;
        var bytes = frame.Bytes - empty.Bytes;
        // The bytes are a mean over 750 or 6,000 frames, so a limit of one byte lets a rare stray
        // allocation pass but not an object created in each frame.
        var holds = median < FrameBudgetMs && bytes < 1;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"player selection step, {Colliders} profile colliders held off and a global blocker, one frame: median {median:0.0000} ms over an empty frame of {empty.Median:0.0000} ms (fastest {frame.Fastest - empty.Median:0.0000}, slowest {frame.Slowest - empty.Median:0.0000}), budget {FrameBudgetMs:0.00} ms and no allocation: {(holds ? "holds" : "MISSED")}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bytes allocated per frame: {bytes:0.0} (step) on {empty.Bytes:0} (empty frame)"));
        return holds ? 0 : 1;
    }

    /// <summary>
    /// Uses the same grid as PointerStep and adds a UiButton that has the sprite as its tween
    /// target. The index decides only the place; the name is what a blocker option can refer to.
    /// </summary>
    private static void Button(SceneObject parent, string name, int index)
    {
        var widget = Child(parent, name).AddComponent<UiSprite>();
        widget.SetDimensions(40, 40);
        widget.Transform.LocalPosition = new Vector3((index % 40 * 45) - 900, (index / 40 * 45) - 500, 0);
        widget.SceneObject.AddComponent<BoxCollider>();
        widget.SceneObject.AddComponent<UiButton>().TweenTarget = widget;
    }

    /// <summary>
    /// Hands back the new object, so that callers can add a component to it in the same expression.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>
    /// Steps the engine through the warm-up frames, then times whole batches. A sample is the mean
    /// of one batch, so a single long frame is spread over 50 or 100, and the fastest and slowest
    /// values are batch means, not single frames.
    /// </summary>
    private static (double Median, double Fastest, double Slowest, double Bytes) Measure(HeadlessEngine host, int warmups, int samples, int batch)
    {
        for (var i = 0; i < warmups * batch; i++)
        {
            host.Step();
        }

        var means = new double[samples];
        long bytes = 0;
        for (var s = 0; s < samples; s++)
        {
            // The counter covers the current thread only, so allocations on other threads do not
            // show. The stopwatch is created inside the counted span in both measurements, which
            // cancels out once the empty frame is subtracted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < batch; i++)
            {
                host.Step();
            }

            means[s] = watch.Elapsed.TotalMilliseconds / batch;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Array.Sort(means);
        // Index samples / 2 is the exact middle of 15 samples (index 7) and the upper middle of 60
        // (index 30). The bytes are divided by the measured frames, without the warm-up.
        return (means[samples / 2], means[0], means[^1], (double)bytes / (samples * batch));
    }

    // The target moves a little every frame, as a row of a scrolling list does.
    private sealed class Mover : Behaviour
    {
        /// <summary>
        /// Swings x between -200 and 200 in about 63 frames, so the target does not come to rest
        /// and the pointer has a new place to find from frame to frame.
        /// </summary>
        protected override void Update() => Transform.LocalPosition = new Vector3(MathF.Sin(EngineTime.FrameCount * 0.1f) * 200f, 0f, 0f);
    }
}
