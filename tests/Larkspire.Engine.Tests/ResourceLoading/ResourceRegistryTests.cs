/*
 * Checks the resource registry, which maps paths to providers, builds an asset when it is loaded
 * and caches it until it is unloaded. Each test registers its own entries and then loads them by
 * path and type, mostly through the engine's registry and once through the static Resources class.
 * Operations that finish asynchronously are completed by stepping the engine.
 */
using Larkspire.Engine.Tests.Cloning;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.ResourceLoading;

public sealed class ResourceRegistryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own engine and registry.
    /// </summary>
    private readonly HeadlessEngine engine = TestEngine.Create();

    public void Dispose() => engine.Dispose();

    private ResourceRegistry Registry => engine.Engine.Resources;

    [Fact]
    public void ATemplateIsBuiltOnceOnItsFirstLoadAndThenSharedUntilUnloaded()
    {
        // Counts calls of the provider, which tells a cached load from a rebuild.
        var builds = 0;
        Registry.RegisterTemplate("Prefabs/Menus/Home", () =>
        {
            builds++;
            var root = new SceneObject("Home");
            root.AddComponent<Linked>();
            return root;
        });

        var first = Resources.Load<SceneObject>("Prefabs/Menus/Home");
        var second = Resources.Load<SceneObject>("Prefabs/Menus/Home");
        Assert.NotNull(first);
        Assert.Same(first, second);
        // A template is kept outside any scene, although it is an ordinary scene object.
        Assert.Null(first.Scene);
        // Asking for a component type gives the component on the cached root, without another
        // build.
        Assert.Same(first.GetComponent<Linked>(), Registry.Load<Linked>("Prefabs/Menus/Home"));

        Registry.UnloadAsset(first);
        var third = Registry.Load<SceneObject>("Prefabs/Menus/Home");
        Assert.False(EngineObject.Exists(first));
        Assert.NotSame(first, third);
        Assert.Equal(2, builds);
    }

    [Theory]
    [InlineData("Localization", true)]
    [InlineData("localization", false)]
    [InlineData("Names/German", false)]
    public void PathsAreCaseSensitiveAndAMissingOneGivesNoneWithoutAnError(string path, bool found)
    {
        var log = TestEngine.CollectLog(engine);
        // The text starts with a byte order mark, which must be gone from the loaded asset.
        Registry.RegisterText("Localization", "\uFEFFkey;text");

        var asset = Registry.Load<TextAsset>(path);

        Assert.Equal(found, asset is not null);
        Assert.Empty(log);
        if (found)
        {
            Assert.Equal("key;text", asset!.Text);
        }
    }

    [Fact]
    public void APathHoldingAnotherTypeGivesNone()
    {
        Registry.RegisterText("staff_names", "Ann");

        Assert.Null(Registry.Load<SceneObject>("staff_names"));
        // A component type makes the registry look on a scene object; a text entry has none, so
        // the result is null as well.
        Assert.Null(Registry.Load<Linked>("staff_names"));
        Assert.NotNull(Registry.Load<TextAsset>("staff_names"));
    }

    [Fact]
    public void AnAsynchronousLoadCompletesInALaterQueuePhaseEvenWhenCached()
    {
        Registry.RegisterBytes("UI/Items/ball", [1, 2, 3]);
        var cached = Registry.Load<TextAsset>("UI/Items/ball");
        // The asset is already cached, yet the request must still wait for the step, so callers
        // can subscribe to Completed before it fires.
        var request = Registry.LoadAsync<TextAsset>("UI/Items/ball");
        // Stays at −1 if the callback never runs; the first step makes it 1.
        var completedAtFrame = -1;
        request.Completed += _ => completedAtFrame = engine.FrameCount;

        Assert.False(request.IsDone);
        Assert.Null(request.Asset);
        engine.Step();

        Assert.True(request.IsDone);
        Assert.Same(cached, request.Asset);
        Assert.Equal(1, completedAtFrame);
        Assert.Equal(new byte[] { 1, 2, 3 }, cached!.Bytes);
    }

    [Fact]
    public void LoadAllGivesTheAssetsOfTheTypeUnderTheFolderInPathOrder()
    {
        // Registered out of order, so the expected a, b shows sorting by path. "NamesOther/c"
        // shares only the prefix, not the folder, and "Names/config" has the wrong type.
        Registry.RegisterText("Names/b", "b");
        Registry.RegisterText("Names/a", "a");
        Registry.RegisterText("NamesOther/c", "c");
        Registry.Register("Names/config", () => new object());

        Assert.Equal(["a", "b"], Registry.LoadAll<TextAsset>("Names").Select(asset => asset.Text));
    }

    [Fact]
    public void AFailingProviderIsLoggedAndGivesNone()
    {
        var log = TestEngine.CollectLog(engine);
        Registry.Register<object>("StyleSettings", () => throw new InvalidOperationException("broken"));

        // The provider's exception does not reach the caller: the load gives null and the log
        // entry names the path.
        Assert.Null(Registry.Load<object>("StyleSettings"));
        Assert.Contains(log, entry => entry.Level == LogLevel.Exception && entry.Message.Contains("StyleSettings"));
    }

    [Fact]
    public void UnloadingUnusedAssetsIsDoneNextFrame()
    {
        var operation = Registry.UnloadUnusedAssets();
        Assert.False(operation.IsDone);
        engine.Step();
        Assert.True(operation.IsDone);
    }
}
