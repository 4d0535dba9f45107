/*
 * Checks how scene loads are queued, built and swapped in. The constructor registers two builders
 * under scene names; a load names one of them, and the scenes stay as they are until the next
 * engine.Step runs the builder. Build makes a root with one child, both carrying a Probe that logs
 * life-cycle hooks and a SceneProbe that logs whether the scene was complete. HookLog.Take empties
 * the shared log, so tests also call it to drop setup entries before the part they check.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Scenes;

public sealed class SceneLoadTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public SceneLoadTests()
    {
        HookLog.Start();
        Registry.Register("loginScene", () => Build("login", "loginChild"));
        Registry.Register("gameScene", () => Build("game", "gameChild"));
    }

    public void Dispose() => engine.Dispose();

    private SceneRegistry Registry => engine.Engine.Scenes;

    [Fact]
    public void ALoadTakesEffectInTheNextFrameAndItsObjectsStartInThatFrame()
    {
        SceneManager.LoadScene("loginScene");
        Assert.Equal("Untitled", SceneManager.GetActiveScene().Name);
        Assert.False(SceneManager.GetSceneByName("loginScene").IsValid);

        engine.Step();

        Assert.Equal("loginScene", SceneManager.GetActiveScene().Name);
        // Build adds the root's components before the child exists, so a creation hook run at once
        // would find no child and log nothing. Both names appear only if the hooks wait until the
        // builder has finished, and the root's hook runs before the child's.
        Assert.Equal(["login", "loginChild"], HookLog.Take().Where(e => e.EndsWith(".sees-whole-scene")).Select(e => e.Split('.')[0]));
        Assert.Equal(["login"], SceneManager.GetActiveScene().GetRootObjects().Select(o => o.Name));
        Assert.True(SceneManager.GetActiveScene().GetRootObjects()[0].GetComponent<SceneProbe>()!.StartedAtFrame == 1);
    }

    [Fact]
    public void AnAdditiveLoadKeepsTheLoadedScenesAndTheActiveOne()
    {
        SceneManager.LoadScene("loginScene");
        engine.Step();
        SceneManager.LoadScene("gameScene", LoadSceneMode.Additive);
        engine.Step();

        Assert.Equal(["loginScene", "gameScene"], Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name));
        Assert.Equal("loginScene", SceneManager.GetActiveScene().Name);
        // An additive load leaves the active scene alone, and new objects go to the active scene.
        // That is still the first one here, until SetActiveScene switches it below.
        Assert.Same(SceneManager.GetSceneAt(0), new SceneObject("made").Scene);

        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneByName("gameScene")));
        Assert.Equal("gameScene", new SceneObject("later").Scene!.Name);
    }

    [Fact]
    public void ASingleLoadDestroysEverythingButTheKeptSceneWithHooksAndActivatesTheNewScene()
    {
        SceneManager.LoadScene("loginScene");
        engine.Step();
        var kept = new SceneObject("kept");
        kept.AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(kept);
        var login = SceneManager.GetActiveScene();
        HookLog.Take();

        SceneManager.LoadScene("gameScene");
        engine.Step();

        var log = HookLog.Take();
        // Both objects are disabled before either is destroyed, and the child goes before its root
        // in both rounds. The 1 in each label is the probe's index in the component list.
        Assert.Equal(["loginChild1.disable", "login1.disable", "loginChild1.destroy", "login1.destroy"], log.Where(e => e.StartsWith("login")).Where(e => !e.Contains("sees")));
        Assert.DoesNotContain(log, e => e.StartsWith("kept"));
        Assert.True(EngineObject.Exists(kept));
        Assert.False(login.IsLoaded);
        // The kept scene is not part of this count, although it still holds an object.
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal("gameScene", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void AnAsynchronousLoadIsDoneInTheQueuePhaseOfTheFrameThatBuildsIt()
    {
        var operation = SceneManager.LoadSceneAsync("gameScene", LoadSceneMode.Additive);
        // The start values -1 and 0 cannot pass the check below, so the handler must have run. It
        // has to see two scenes, Untitled and gameScene, which shows that the scene is already in
        // place when Completed fires in frame 1.
        var doneAtFrame = -1;
        var scenesWhenDone = 0;
        operation.Completed += _ =>
        {
            doneAtFrame = engine.FrameCount;
            scenesWhenDone = SceneManager.SceneCount;
        };
        Assert.Equal(0f, operation.Progress);

        engine.Step();

        Assert.True(operation.IsDone);
        Assert.Equal((1, 2), (doneAtFrame, scenesWhenDone));
        Assert.Equal("gameScene", operation.Scene!.Name);
    }

    [Fact]
    public void AnUnknownSceneLogsAnErrorAndChangesNothing()
    {
        // Collecting starts before the load, since messages logged earlier would not be in the
        // list.
        var log = TestEngine.CollectLog(engine);

        SceneManager.LoadScene("missingScene");
        engine.Step();

        Assert.Contains(log, entry => entry.Level == LogLevel.Error && entry.Message.Contains("missingScene"));
        Assert.Equal("Untitled", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void ATemplateInstantiatedByABuilderBecomesPartOfTheScene()
    {
        var template = Templates.Build(() =>
        {
            var root = new SceneObject("row");
            root.AddComponent<Probe>();
            return root;
        });
        Registry.Register("listScene", () => EngineObject.Instantiate(template));
        // Drops whatever building the template logged, so the last check sees the hooks of the
        // instance alone: one create and one enable.
        HookLog.Take();

        SceneManager.LoadScene("listScene");
        engine.Step();

        Assert.Equal(["row"], SceneManager.GetActiveScene().GetRootObjects().Select(o => o.Name));
        Assert.Equal(["row1.create", "row1.enable"], HookLog.Take());
    }

    [Fact]
    public void ARootMarkedKeptByItsSceneBuilderGoesToTheKeptSceneAndSurvivesTheNextLoad()
    {
        Registry.Register("bootScene", () =>
        {
            var timer = new SceneObject("GameTimer");
            timer.AddComponent<Probe>();
            EngineObject.DontDestroyOnLoad(timer);
            _ = new SceneObject("splash");
        });
        SceneManager.LoadScene("bootScene");
        engine.Step();
        // Single also proves that the splash root did not go to the kept scene along with the
        // timer.
        var timer = engine.Engine.KeptScene.GetRootObjects().Single();
        Assert.Equal("GameTimer", timer.Name);
        Assert.True(timer.ActiveInHierarchy);
        Assert.Equal(["splash"], SceneManager.GetActiveScene().GetRootObjects().Select(o => o.Name));

        SceneManager.LoadScene("gameScene");
        engine.Step();

        Assert.True(EngineObject.Exists(timer));
    }

    [Fact]
    public void AnObjectMadeByADestroyHookDuringASingleLoadLandsInTheNewScene()
    {
        Registry.Register("spawning", () => new SceneObject("spawner").AddComponent<SpawnsOnDestroy>());
        SceneManager.LoadScene("spawning");
        engine.Step();

        SceneManager.LoadScene("gameScene");
        engine.Step();

        var spawned = SceneObject.Find("spawned");
        Assert.NotNull(spawned);
        Assert.Same(SceneManager.GetActiveScene(), spawned.Scene);
        // The order shows the sequence inside a single load: the old scene's destroy hooks run
        // when new objects already go to the new scene, but before its builder makes game.
        Assert.Equal(["spawned", "game"], SceneManager.GetActiveScene().GetRootObjects().Select(o => o.Name));

        SceneManager.LoadScene("loginScene");
        engine.Step();
        // The spawned object is an ordinary member of gameScene, so the next single load destroys
        // it too.
        Assert.False(EngineObject.Exists(spawned));
    }

    private static void Build(string rootName, string childName)
    {
        var root = new SceneObject(rootName);
        root.AddComponent<Probe>();
        root.AddComponent<SceneProbe>();
        var child = new SceneObject(childName);
        // Parenting takes the child out of the scene's root list, which leaves one root with one
        // child, the shape that SceneProbe tests for.
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<Probe>();
        child.AddComponent<SceneProbe>();
    }

    private sealed class SpawnsOnDestroy : Behaviour
    {
        protected internal override void OnDestroy() => new SceneObject("spawned");
    }

    /// <summary>Checks in its creation hook that its whole scene is in place.</summary>
    private sealed class SceneProbe : Behaviour
    {
        public int StartedAtFrame { get; private set; } = -1;

        protected internal override void OnCreate()
        {
            var scene = SceneObject.Scene!;
            // Holds only for scenes in which every root has exactly one child, so this probe suits
            // scenes made by Build; in other shapes it logs nothing.
            var rootsInPlace = scene.GetRootObjects().All(root => root.Transform.ChildCount == 1);
            if (rootsInPlace && scene.IsLoaded)
            {
                HookLog.Add($"{SceneObject.Name}.sees-whole-scene");
            }
        }

        protected internal override void Start() => StartedAtFrame = EngineTime.FrameCount;
    }
}
