/*
 * Checks how resources are loaded for the objects of a screen, shared between screens and released
 * with them. A load is asked for through a static method, delivered to a callback while the engine
 * runs frames, and counted by a ResourceLoader component on the screen. Destroying the screen
 * gives its loads back, and the texture is disposed when no load is left. The factory set up in
 * the constructor lists each texture it makes, so the tests can see sharing, reloading and
 * disposal.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.util;

public sealed class ResourceLoaderTests : IDisposable
{
    private const string BallPath = "UI/Items/ball";
    private const string NotePath = "UI/Items/note";

    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's engine, textures or load
    /// counts.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly List<FakeTexture> made = [];

    public ResourceLoaderTests()
    {
        // A factory is registered instead of a finished texture, so a load after an unload can get
        // a new one, and made shows how often that happened.
        engine.Engine.Resources.Register(BallPath, () =>
        {
            var texture = new FakeTexture();
            made.Add(texture);
            return texture;
        });
        // This path exists but holds text, which serves the case of a resource of the wrong type.
        engine.Engine.Resources.RegisterText(NotePath, "text");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void BothScreensGetTheSameTextureAndItIsUnloadedOnlyWithTheSecondScreensLoader()
    {
        var first = Screen("first");
        var second = Screen("second");
        var received = new List<FakeTexture?>();

        ResourceLoader.LoadResource<FakeTexture>(first, BallPath, received.Add);
        ResourceLoader.LoadResource<FakeTexture>(second, BallPath, received.Add);
        // Both loads must have arrived before a screen is destroyed, or the test would be about
        // loads cut off halfway.
        engine.RunUntil(() => received.Count == 2, maxFrames: 10);

        // DestroyImmediate works at once, so the texture can be checked without running a frame.
        EngineObject.DestroyImmediate(first);
        Assert.False(made[0].Disposed);

        EngineObject.DestroyImmediate(second);
        Assert.True(made[0].Disposed);
        Assert.Single(made);
        Assert.All(received, texture => Assert.Same(made[0], texture));
    }

    /// <summary>
    /// Loads are counted one by one and not per screen. With 3 and 0, destroying the first screen
    /// must give back all three; with 2 and 1, one load is left and the texture stays until the
    /// second screen goes.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(1, 2, false)]
    public void DestroyingAScreenReleasesEveryLoadOfItsOwn(int firstLoads, int secondLoads, bool unloaded)
    {
        var first = Screen("first");
        var second = Screen("second");
        var received = 0;
        Load(first, firstLoads, () => received++);
        Load(second, secondLoads, () => received++);
        engine.RunUntil(() => received == firstLoads + secondLoads, maxFrames: 10);

        EngineObject.DestroyImmediate(first);

        Assert.Equal(unloaded, made[0].Disposed);
        EngineObject.DestroyImmediate(second);
        Assert.True(made[0].Disposed);
    }

    [Fact]
    public void AnUnloadedTextureIsMadeAnewForTheNextScreenAndCountedAgain()
    {
        var first = Screen("first");
        FakeTexture? again = null;
        var loaded = false;
        ResourceLoader.LoadResource<FakeTexture>(first, BallPath, _ => loaded = true);
        engine.RunUntil(() => loaded, maxFrames: 10);
        EngineObject.DestroyImmediate(first);

        var second = Screen("second");
        ResourceLoader.LoadResource<FakeTexture>(second, BallPath, texture => again = texture);
        engine.RunUntil(() => again is not null, maxFrames: 10);
        // The first texture was disposed with its screen, so handing it out again would give the
        // second screen a dead one.
        Assert.NotSame(made[0], again);
        Assert.False(again!.Disposed);

        EngineObject.DestroyImmediate(second);
        Assert.True(again.Disposed);
        // The count started afresh for the new texture, and the old one must not be disposed a
        // second time.
        Assert.Equal(1, made[0].Disposals);
    }

    [Fact]
    public void TheLoaderSitsOnTheNearestContextViewAndServesEveryObjectOfTheScreen()
    {
        // The picture lies two levels below the screen and the badge one level. The loose object
        // has no ContextView above it, so the loader is put on the object itself.
        var screen = Screen("screen");
        var inner = Child(Child(screen, "panel"), "picture");
        var other = Child(screen, "badge");
        var loose = new SceneObject("loose");
        var received = 0;

        ResourceLoader.LoadResource<FakeTexture>(inner, BallPath, _ => received++);
        ResourceLoader.LoadResource<FakeTexture>(other, BallPath, _ => received++);
        ResourceLoader.LoadResource<FakeTexture>(loose, BallPath, _ => received++);
        engine.RunUntil(() => received == 3, maxFrames: 10);

        // The search covers the whole screen, so a second loader on the panel, the picture or the
        // badge would be found too.
        Assert.Single(screen.GetComponentsInChildren<ResourceLoader>(includeInactive: true));
        Assert.NotNull(screen.GetComponent<ResourceLoader>());
        Assert.NotNull(loose.GetComponent<ResourceLoader>());
    }

    [Fact]
    public void ALoadOnAnInactiveScreenIsDeliveredOnlyWhenTheScreenIsShown()
    {
        var screen = Screen("screen");
        // The screen is hidden before the load is asked for, so the request has to wait for the
        // screen to be shown.
        screen.SetActive(false);
        FakeTexture? received = null;

        ResourceLoader.LoadResource<FakeTexture>(Child(screen, "picture"), BallPath, texture => received = texture);
        engine.RunFrames(3);
        Assert.Null(received);

        screen.SetActive(true);
        engine.RunUntil(() => received is not null, maxFrames: 10);
        Assert.Same(made[0], received);
    }

    [Fact]
    public void ALoadCutOffByHidingTheScreenArrivesWhenItIsShownAgain()
    {
        var screen = Screen("screen");
        var received = new List<FakeTexture?>();

        // The load is asked for on a visible screen that is hidden before any frame runs, so it
        // must survive being interrupted.
        ResourceLoader.LoadResource<FakeTexture>(screen, BallPath, received.Add);
        screen.SetActive(false);
        engine.RunFrames(3);
        Assert.Empty(received);

        screen.SetActive(true);
        engine.RunUntil(() => received.Count == 1, maxFrames: 10);
        // Two more frames would reveal a load that was taken up again and delivered twice.
        engine.RunFrames(2);
        Assert.Equal([made[0]], received);
    }

    [Theory]
    [InlineData("UI/Items/missing")]
    [InlineData(NotePath)]
    public void AMissingResourceOrOneOfAnotherTypeGivesNone(string path)
    {
        var screen = Screen("screen");
        // The result starts as null and should stay null, so only this counter shows that the
        // callback ran at all.
        var calls = 0;
        FakeTexture? received = null;

        ResourceLoader.LoadResource<FakeTexture>(screen, path, texture =>
        {
            calls++;
            received = texture;
        });
        engine.RunUntil(() => calls == 1, maxFrames: 10);

        Assert.Null(received);
    }

    [Fact]
    public void WithoutACallerNothingIsLoaded()
    {
        // Without a caller there is no object to carry the loader. The call returns null, and the
        // factory hasn't run even after two frames.
        Assert.Null(ResourceLoader.LoadResource<FakeTexture>(null, BallPath, _ => { }));
        engine.RunFrames(2);
        Assert.Empty(made);
    }

    private static SceneObject Screen(string name)
    {
        // The ContextView is what makes this object the screen: the loader is placed on the
        // nearest one above the caller.
        var screen = new SceneObject(name);
        screen.AddComponent<ContextView>();
        return screen;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    private static void Load(SceneObject screen, int times, Action loaded)
    {
        for (var i = 0; i < times; i++)
        {
            ResourceLoader.LoadResource<FakeTexture>(screen, BallPath, _ => loaded());
        }
    }

    private sealed class FakeTexture : IDisposable
    {
        /// <summary>
        /// A count and not a flag, so that a second disposal can be seen.
        /// </summary>
        public int Disposals { get; private set; }

        public bool Disposed => Disposals > 0;

        public void Dispose() => Disposals++;
    }
}
