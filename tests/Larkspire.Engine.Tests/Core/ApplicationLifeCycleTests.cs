/*
 * Steps a headless engine frame by frame and checks the order of hooks around quitting, focus,
 * pause, GUI passes and toolkit passes, along with raylib's log routing and the thread check. The
 * probes write "name.hook" entries to HookLog, which the constructor starts again for each test,
 * as xUnit makes a new instance per test. HookLog.Take returns the entries and empties the log, so
 * a test can call it after a warm-up frame to throw that frame's entries away.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Core;

public class ApplicationLifeCycleTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public ApplicationLifeCycleTests() => HookLog.Start();

    [Fact]
    public void QuitFinishesTheFrameThenRunsQuitHooksThenDestroysEveryObjectWithItsHooks()
    {
        var kept = new SceneObject("kept");
        kept.AddComponent<AppProbe>();
        EngineObject.DontDestroyOnLoad(kept);
        var parent = new SceneObject("parent");
        parent.AddComponent<AppProbe>();
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<AppProbe>();
        var disabled = new SceneObject("disabled").AddComponent<AppProbe>();
        disabled.Enabled = false;
        // The start hooks run in this first frame and begin the end-of-frame routines. Its entries
        // are dropped, so the list below holds the quitting frame alone.
        engine.Step();
        HookLog.Take();

        // Quit is a request: the next step still runs a whole frame, and the quit hooks and
        // destruction come after it.
        Application.Quit();
        engine.Step();

        // Within one hierarchy the disable hooks run for child and parent before either destroy
        // hook, and the child goes first. The disabled probe gets neither update, quit nor disable
        // here, but its destroy hook still runs.
        Assert.Equal(
            [
                "kept.update", "parent.update", "child.update", "kept.late", "parent.late", "child.late",
                "kept.eof", "parent.eof", "child.eof",
                "kept.quit", "parent.quit", "child.quit",
                "kept.disable", "kept.destroy",
                "child.disable", "parent.disable", "child.destroy", "parent.destroy",
                "disabled.destroy",
            ],
            HookLog.Take());
        Assert.True(engine.HasQuit);
        Assert.False(engine.Engine.IsPlaying);
        Assert.False(EngineObject.Exists(kept));
        Assert.Throws<InvalidOperationException>(() => engine.Step());
    }

    [Fact]
    public void FocusAndPauseChangesReachEnabledBehavioursOnceAtTheEndOfTheFrame()
    {
        new SceneObject("a").AddComponent<AppProbe>();
        var off = new SceneObject("off").AddComponent<AppProbe>();
        off.SceneObject.SetActive(false);
        engine.Step();
        HookLog.Take();

        // Both changes are made before the step, yet they are logged after "a.eof", so they are
        // held until the end of the frame. The inactive object "off" hears of neither.
        engine.SetFocus(false);
        engine.SetPaused(true);
        engine.Step();
        Assert.Equal(["a.update", "a.late", "a.eof", "a.focus False", "a.pause True"], HookLog.Take());
        Assert.False(Application.IsFocused);

        // With no new change, a further frame must not report the old one again.
        engine.Step();
        Assert.Equal(["a.update", "a.late", "a.eof"], HookLog.Take());

        engine.SetPaused(false);
        engine.SetFocus(true);
        engine.Step();
        Assert.Equal(["a.update", "a.late", "a.eof", "a.focus True", "a.pause False"], HookLog.Take());
        Assert.True(Application.IsFocused);
    }

    [Fact]
    public void ExtraGuiPassesRunTheGuiHookAgainWithinTheFrame()
    {
        var probe = new SceneObject("gui").AddComponent<GuiCounter>();
        engine.Step();
        engine.RunGuiPass();
        engine.RunGuiPass();
        // One pass comes from the step and two from the extra calls.
        Assert.Equal(3, probe.Passes);
        engine.Step();
        Assert.Equal(4, probe.Passes);
    }

    [Fact]
    public void ToolkitPassesRunBeforeTheStartHooksAndAfterTheLateUpdates()
    {
        new SceneObject("p").AddComponent<FrameProbe>();
        engine.Engine.RegisterToolkitPasses(() => HookLog.Add("input"), () => HookLog.Add("layout"));
        // A second registration is refused, so the passes logged below are those of the first one.
        Assert.Throws<InvalidOperationException>(() => engine.Engine.RegisterToolkitPasses(() => { }, () => { }));

        engine.Step();

        Assert.Equal(["input", "p.start@1", "p.update@1", "p.late@1", "layout"], HookLog.Take());
    }

    [Fact]
    public void RaylibWarningsAreRoutedIntoTheLog()
    {
        var log = TestEngine.CollectLog(engine);
        // The file does not exist, so raylib itself writes the warning, and the engine's log is
        // expected to carry it with the "raylib: " prefix.
        var image = Raylib_cs.Raylib.LoadImage(Path.Combine(engine.Engine.TemporaryCachePath, "missing.png"));
        Raylib_cs.Raylib.UnloadImage(image);
        Assert.Contains(log, m => m.Level == LogLevel.Warning && m.Message.StartsWith("raylib: ") && m.Message.Contains("missing.png"));
    }

    [Fact]
    public void SceneObjectsUsedFromAnotherThreadThrow()
    {
        var sceneObject = new SceneObject("x");
        Exception? failure = null;
        // The exception is caught on the worker, because one that left the thread's delegate would
        // end the process. Join makes sure the result is there before it is read.
        var worker = new Thread(() => failure = Record.Exception(() => sceneObject.Transform.Position));
        worker.Start();
        worker.Join();
        Assert.IsType<InvalidOperationException>(failure);
    }

    public void Dispose() => engine.Dispose();

    private sealed class AppProbe : Behaviour
    {
        protected internal override void Start() => StartRoutine(EveryEndOfFrame());

        protected internal override void Update() => HookLog.Add($"{SceneObject.Name}.update");

        protected internal override void LateUpdate() => HookLog.Add($"{SceneObject.Name}.late");

        protected internal override void OnApplicationFocus(bool focused) => HookLog.Add($"{SceneObject.Name}.focus {focused}");

        protected internal override void OnApplicationPause(bool paused) => HookLog.Add($"{SceneObject.Name}.pause {paused}");

        protected internal override void OnApplicationQuit() => HookLog.Add($"{SceneObject.Name}.quit");

        protected internal override void OnDisable() => HookLog.Add($"{SceneObject.Name}.disable");

        protected internal override void OnDestroy() => HookLog.Add($"{SceneObject.Name}.destroy");

        private System.Collections.IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return new EndOfFrame();
                // Frame 1 adds no entry. The quit test quits in frame 2, so its end-of-frame
                // entries are logged.
                if (EngineTime.FrameCount > 1)
                {
                    HookLog.Add($"{SceneObject.Name}.eof");
                }
            }
        }
    }

    private sealed class GuiCounter : Behaviour
    {
        public int Passes { get; private set; }

        protected internal override void OnGuiPass() => Passes++;
    }
}
