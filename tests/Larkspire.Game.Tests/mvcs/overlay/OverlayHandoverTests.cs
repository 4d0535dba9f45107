/*
 * Checks how overlay requests move from the login scene's queue to the game scene's. OverlayRun
 * drives both scenes: a test sends requests, dispatches the login's completion, starts the game
 * scene and steps frames, and the order of those calls is what sets one case apart from the next.
 * The queues' text forms show which of them holds a request, and the root above an opened view
 * shows the scene it opened in. xUnit builds a new instance for each test, so no queue survives
 * into the next one.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.overlay.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.overlay;

/// <summary>The login scene's queue handing its requests over to the game scene's when the login completes.</summary>
[Collection(RootRunCollection.Name)]
public sealed class OverlayHandoverTests : IDisposable
{
    private readonly OverlayRun run = new();

    public OverlayHandoverTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void TheLoginOverlayKeepsItsCloseAndTheGameQueueTakesTheRestInOrderShowingEachOnce()
    {
        // A login scene whose interface outlives the login, so its overlay is still open when the game scene is up.
        EngineObject.FindObjectOfType<LoginView>()!.loginRoot = null;
        var login = run.Request(OverlayRun.A);
        var waiting = run.Request(OverlayRun.B);
        run.Frames(4);
        Assert.True(EngineObject.Exists(login.OverlayInstance));

        run.CompleteLogin();
        // Sent after the login completed but before a game queue exists, so it has to line up
        // behind the waiting B.
        var early = run.Request(OverlayRun.C);
        run.Frames(1);
        // False because the login has already been completed above; the default would dispatch its
        // signal a second time.
        var game = run.StartGame(completeLogin: false);
        run.Frames(4);

        // Held means the game queue already owns B and C but shows neither while the login's A is
        // still on screen.
        Assert.Equal(OverlayQueueState.Held, game.State);
        Assert.Equal(OverlayRun.B + "\n" + OverlayRun.C + "\n", game.ToString());
        Assert.Single(run.Views);

        // Both queues are alive for this one close. It must take A from the login queue only; if
        // the game queue acted on it too, B would be lost unseen.
        run.Close.Dispatch();
        Assert.False(EngineObject.Exists(login.OverlayInstance));
        Assert.Equal("none", run.LoginQueue.ToString());
        Assert.Equal(OverlayRun.B + "\n" + OverlayRun.C + "\n", game.ToString());
        run.Frames(4);

        var second = Assert.Single(run.Views);
        Assert.Same(waiting.OverlayInstance, second.SceneObject);
        Assert.Same(run.GameRoot, second.SceneObject.Transform.Root.SceneObject);
        var late = run.Request(OverlayRun.A);
        run.Frames(1);
        Assert.Equal(OverlayRun.B + "\n" + OverlayRun.C + "\n" + OverlayRun.A + "\n", game.ToString());
        Assert.Equal("none", run.LoginQueue.ToString());

        run.Close.Dispatch();
        run.Frames(4);
        Assert.Same(early.OverlayInstance, Assert.Single(run.Views).SceneObject);
        run.Close.Dispatch();
        run.Frames(4);
        Assert.Same(late.OverlayInstance, Assert.Single(run.Views).SceneObject);
    }

    [Fact]
    public void TheLoginInterfaceGoingAtTheEndOfTheLoginTakesItsOverlayAndTheGameQueueShowsTheRestOnce()
    {
        var shown = run.Request(OverlayRun.A);
        var waiting = run.Request(OverlayRun.B);
        run.Frames(4);
        run.CompleteLogin();
        run.Frames(2);
        // Here loginRoot keeps its value, so the login interface goes within two frames and takes
        // the open overlay with it. A counts as shown and must not come back in the game queue.
        Assert.False(EngineObject.Exists(shown.OverlayInstance));

        var game = run.StartGame(completeLogin: false);
        run.Frames(4);

        Assert.Equal(OverlayQueueState.Open, game.State);
        Assert.Same(waiting.OverlayInstance, Assert.Single(run.Views).SceneObject);
        Assert.Equal(OverlayRun.B + "\n", game.ToString());
    }

    [Fact]
    public void ARequestBetweenTheLoginInterfaceGoingAndTheGameQueueStartingOpensInTheGameScene()
    {
        run.CompleteLogin();
        run.Frames(2);
        // With no queue mediator alive, nothing on screen can take the next request, yet it must
        // be kept until the game queue starts.
        Assert.Empty(EngineObject.FindObjectsOfType<OverlayQueueMediator>());

        var between = run.Request(OverlayRun.A);
        run.Frames(1);
        var game = run.StartGame(completeLogin: false);
        run.Frames(4);

        Assert.Equal(OverlayQueueState.Open, game.State);
        Assert.Same(between.OverlayInstance, Assert.Single(run.Views).SceneObject);
        Assert.Same(run.GameRoot, run.Views[0].SceneObject.Transform.Root.SceneObject);
    }

    [Fact]
    public void AHeadStillLoadingAtTheEndOfTheLoginOpensInTheGameSceneOnly()
    {
        var loading = run.Request(OverlayRun.A);
        // No frame has run since the request, so its template is still loading when the login
        // ends. The login queue must drop that load rather than open it.
        run.CompleteLogin();
        run.Frames(4);
        Assert.Null(loading.OverlayInstance);

        var game = run.StartGame(completeLogin: false);
        run.Frames(4);

        Assert.Equal(OverlayQueueState.Open, game.State);
        Assert.Same(run.GameRoot, Assert.Single(run.Views).SceneObject.Transform.Root.SceneObject);
        Assert.Same(loading.OverlayInstance, run.Views[0].SceneObject);
    }

    [Fact]
    public void BeforeTheLoginCompletesOnlyTheLoginQueueShowsARequest()
    {
        // The game queue is up while the login is still open. A request must reach the login queue
        // alone, or it would be shown twice.
        var game = run.StartGame(completeLogin: false);
        run.Frames(2);
        var request = run.Request(OverlayRun.A);
        run.Frames(4);

        Assert.Equal("none", game.ToString());
        Assert.NotSame(run.GameRoot, Assert.Single(run.Views).SceneObject.Transform.Root.SceneObject);
        Assert.Same(request.OverlayInstance, run.Views[0].SceneObject);
    }
}
