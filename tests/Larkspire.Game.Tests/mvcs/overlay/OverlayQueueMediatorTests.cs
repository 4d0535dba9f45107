/*
 * Steps the game scene's queue through loading, waiting, opening and closing, and checks its state
 * between steps. Each test starts the game scene, runs two frames, then sends requests and closes
 * through OverlayRun's signals. A path's first request goes through Loading, while a later one
 * finds its template cached and goes through Waiting. Several tests therefore open and close A
 * once beforehand, so that loading time doesn't blur what they measure. Frame counts and step
 * lengths are part of the assertions, so change them with care.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay;

/// <summary>The game scene's overlay queue and the standard overlay, frame by frame on the manual clock.</summary>
[Collection(RootRunCollection.Name)]
public sealed class OverlayQueueMediatorTests : IDisposable
{
    private readonly OverlayRun run = new();

    /// <summary>
    /// Localization is static, so it is reset before the test as well as in Dispose; otherwise
    /// texts loaded by another test could leak in.
    /// </summary>
    public OverlayQueueMediatorTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void RequestsOfOneFrameOpenOneAtATimeEachLoadingInTheCallThatClosesTheOneBefore()
    {
        var queue = run.StartGame();
        run.Frames(2);
        var first = run.Request(OverlayRun.A);
        var second = run.Request(OverlayRun.B);
        var third = run.Request(OverlayRun.C);
        // Read straight after the three requests, before a frame runs: the first request has
        // already begun its load.
        var states = new List<OverlayQueueState> { queue.State };
        var most = 0;
        // Counts the views after every single frame, so two overlays sharing the screen for just
        // one frame would still be noticed.
        for (var i = 0; i < 4; i++)
        {
            run.Frames(1);
            most = Math.Max(most, run.Views.Length);
        }

        Assert.Equal(OverlayQueueState.Open, queue.State);
        Assert.Equal(1, run.Builds.GetValueOrDefault(OverlayRun.A));
        // B is queued but its template must not be built before A closes. The count has no entry
        // until the first build, hence the default of zero.
        Assert.Equal(0, run.Builds.GetValueOrDefault(OverlayRun.B));
        // BuildTemplate names its root Overlay, so the name TestA shows that the instance is named
        // after the last part of its path.
        Assert.Equal("TestA", Assert.Single(run.Views).SceneObject.Name);

        run.Close.Dispatch();
        // Read in the same call as the close, with no frame between: the queue must already be
        // loading B.
        states.Add(queue.State);
        Assert.False(EngineObject.Exists(first.OverlayInstance));
        run.Frames(4);
        most = Math.Max(most, run.Views.Length);
        Assert.Same(second.OverlayInstance, Assert.Single(run.Views).SceneObject);
        Assert.Equal(0, run.Builds.GetValueOrDefault(OverlayRun.C));

        run.Close.Dispatch();
        states.Add(queue.State);
        run.Frames(4);
        Assert.Same(third.OverlayInstance, Assert.Single(run.Views).SceneObject);
        run.Close.Dispatch();
        states.Add(queue.State);

        Assert.Equal([OverlayQueueState.Loading, OverlayQueueState.Loading, OverlayQueueState.Loading, OverlayQueueState.Idle], states);
        Assert.Equal(1, most);
        Assert.Empty(run.Views);
    }

    [Fact]
    public void ASecondOpeningOfOneTypeLoadsNothingAndNeverOpensInTheFrameOfItsRequest()
    {
        var queue = run.StartGame();
        run.Frames(2);
        run.Request(OverlayRun.A);
        run.Frames(4);
        run.Close.Dispatch();

        var again = run.Request(OverlayRun.A);
        var state = queue.State;
        var sameFrame = again.OverlayInstance;
        run.Frames(1);

        // Waiting rather than Loading shows that the template came from the cache. The overlay
        // still needs the next frame, so a caller can't expect OverlayInstance to be set when the
        // request returns.
        Assert.Equal(OverlayQueueState.Waiting, state);
        Assert.Null(sameFrame);
        Assert.True(EngineObject.Exists(again.OverlayInstance));
        Assert.Equal(1, run.Builds[OverlayRun.A]);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void AnOpenDelayCountsRealSecondsAlsoWhenTheGameIsPaused(float timeScale)
    {
        var queue = run.StartGame();
        run.Frames(2);
        // Opened and closed once so that the template is cached and the delay below is the only
        // wait being measured.
        run.Request(OverlayRun.A);
        run.Frames(4);
        run.Close.Dispatch();
        EngineTime.TimeScale = timeScale;

        var delayed = run.Request(OverlayRun.A, delay: 0.5f);
        // Four steps of 0.1 make 0.4 seconds, short of the 0.5 asked for; the two after them reach
        // 0.6. With a time scale of 0 the game clock stands still, so only a delay counted in
        // unscaled time passes both rows.
        run.Frames(4, 0.1f);
        var early = delayed.OverlayInstance;
        run.Frames(2, 0.1f);

        Assert.Null(early);
        Assert.True(EngineObject.Exists(delayed.OverlayInstance));
        Assert.Equal(OverlayQueueState.Open, queue.State);
    }

    [Fact]
    public void TheHandOverRunsTheReceiverThenTheDataSignalThenTheCallbackWithTheOverlay()
    {
        run.StartGame();
        run.Frames(2);
        var order = new List<string>();
        var parameter = new TestOverlayParameter(OverlayRun.A) { OverlayDataVO = "data" };
        SceneObject? opened = null;
        // Set before the request is dispatched, which is why this test doesn't use Request. The
        // view's Parameter shows whether the data signal has reached it by the time the callback
        // runs.
        parameter.OnOverlayOpenedCallback = overlay =>
        {
            opened = overlay;
            var view = overlay.GetComponent<StandardOverlayView>()!;
            order.Add("callback " + (view.Parameter == parameter ? "after data" : "before data"));
        };
        // Runs inside the data signal and looks at the receiver on the instance, so the recorded
        // text says which of the two got the parameter first.
        run.SetData.AddListener(p => order.Add(
            "data signal " + (p == parameter && p.OverlayInstance!.GetComponent<ContextDataReciever>()!.data == parameter ? "after the receiver" : "before the receiver")));
        run.Open.Dispatch(parameter);
        run.Frames(4);

        var overlayReceiver = parameter.OverlayInstance!.GetComponent<ContextDataReciever>()!;
        Assert.Same(parameter, overlayReceiver.data);
        Assert.Equal(["data signal after the receiver", "callback after data"], order);
        Assert.Same(parameter.OverlayInstance, opened);
        var root = UiRoot.All.Single(r => r.SceneObject.Transform.Root.SceneObject == run.GameRoot);
        Assert.Same(root.Transform, opened!.Transform.Parent);
        var rect = opened.GetComponent<UiRect>()!;
        // Anchored to the UI root with zero offsets left and right, so the overlay spans the
        // root's width.
        Assert.Equal((root.Transform, 0, 0), (rect.LeftAnchor.Target, rect.LeftAnchor.Absolute, rect.RightAnchor.Absolute));
    }

    [Fact]
    public void AMediatorHearingDataOfAnotherTypeLogsAnExceptionAndStaysAsItWas()
    {
        run.StartGame();
        run.Frames(2);
        var parameter = run.Request(OverlayRun.A);
        run.Frames(4);
        var view = Assert.Single(run.Views);

        // The open view listens to the same signal but can't take this parameter's type. The
        // mismatch must end in the log and leave the view with its earlier parameter.
        run.SetData.Dispatch(new NameInputOverlayParameter());

        Assert.Contains(run.Log, l => l.Level == GameLogLevel.Exception && l.Text.Contains(nameof(NameInputOverlayParameter), StringComparison.Ordinal));
        Assert.Same(parameter, view.Parameter);
        Assert.True(EngineObject.Exists(parameter.OverlayInstance));
    }

    [Fact]
    public void AnAbsentParameterClosesAtOnceWhileTheCloseButtonFadesAQuarterSecondFirst()
    {
        var queue = run.StartGame();
        run.Frames(2);
        var absent = run.Request(OverlayRun.A);
        run.Frames(4);
        // Closes within the dispatch itself, without a fade, so the checks below run before
        // another frame.
        run.SetData.Dispatch(null!);
        Assert.False(EngineObject.Exists(absent.OverlayInstance));
        Assert.Equal(OverlayQueueState.Idle, queue.State);

        var faded = run.Request(OverlayRun.A);
        run.Frames(2);
        var view = Assert.Single(run.Views);
        view.closeButton!.OnClick.Execute();
        // Two steps make 0.2 seconds of the 0.25 second fade, so the overlay still exists and is
        // partly transparent. The third step reaches 0.3 and removes it. The alpha range is wide
        // so that the check doesn't depend on the exact fade curve.
        run.Frames(2, 0.1f);
        var alpha = faded.OverlayInstance!.GetComponent<UiRect>()!.Alpha;
        var during = EngineObject.Exists(faded.OverlayInstance);
        run.Frames(1, 0.1f);

        Assert.True(during);
        Assert.InRange(alpha, 0.05f, 0.95f);
        Assert.False(EngineObject.Exists(faded.OverlayInstance));
        Assert.Equal(OverlayQueueState.Idle, queue.State);
    }

    [Fact]
    public void AQueueDestroyedWhileLoadingLogsItsErrorAndOpensNothing()
    {
        var queue = run.StartGame();
        run.Frames(2);
        var parameter = run.Request(OverlayRun.A);
        // Destroyed at once, while the load is still pending; the frames after it let the load
        // finish and find its queue gone.
        EngineObject.DestroyImmediate(queue.SceneObject);
        run.Frames(3);

        Assert.Contains((GameLogLevel.Error, OverlayQueueMediator.DESTROYED_ERROR), run.Log);
        Assert.Null(parameter.OverlayInstance);
    }

    [Fact]
    public void ATemplateThatCannotBeLoadedIsLoggedDroppedAndNotCachedAndTheNextOpens()
    {
        var queue = run.StartGame();
        run.Frames(2);
        run.Request(OverlayRun.Missing);
        var next = run.Request(OverlayRun.A);
        // The failed head is dropped without a close, and the same four frames are enough for A to
        // load and open behind it.
        run.Frames(4);

        Assert.Contains(run.Log, l => l.Level == GameLogLevel.Error && l.Text.Contains(OverlayRun.Missing, StringComparison.Ordinal));
        Assert.True(EngineObject.Exists(next.OverlayInstance));
        run.Close.Dispatch();
        run.Request(OverlayRun.Missing);
        // Loading again, not Waiting: a failed load leaves nothing in the cache, so the path is
        // tried anew on each request.
        Assert.Equal(OverlayQueueState.Loading, queue.State);
        run.Frames(3);
        Assert.Equal(OverlayQueueState.Idle, queue.State);
    }

    [Fact]
    public void ACloseDuringALoadCancelsThatOpenAndTheTemplateStaysUnderItsOwnPath()
    {
        var queue = run.StartGame();
        run.Frames(2);
        var removed = run.Request(OverlayRun.A);
        var next = run.Request(OverlayRun.B);
        // Removes A while its template is loading and makes B the head, so the late result of A's
        // load meets a different head.
        run.Close.Dispatch();
        run.Frames(4);

        Assert.Null(removed.OverlayInstance);
        // If the late result were given to whichever request is now the head, this view would be
        // named TestA.
        Assert.Equal("TestB", Assert.Single(run.Views).SceneObject.Name);
        Assert.Same(next.OverlayInstance, run.Views[0].SceneObject);

        run.Close.Dispatch();
        var again = run.Request(OverlayRun.A);
        // The cancelled open still left its template in the cache under A's path, so this request
        // skips loading and opens one frame later.
        Assert.Equal(OverlayQueueState.Waiting, queue.State);
        run.Frames(1);
        Assert.Equal("TestA", again.OverlayInstance!.Name);
    }

    [Fact]
    public void ACloseDuringTheOpenDelayCancelsThatOpenAndTheNextCloseRemovesTheRightHead()
    {
        var queue = run.StartGame();
        run.Frames(2);
        run.Request(OverlayRun.A);
        run.Frames(4);
        run.Close.Dispatch();

        var waiting = run.Request(OverlayRun.A, delay: 1f);
        var next = run.Request(OverlayRun.A);
        run.Frames(2);
        // Cancels the request whose one second delay is still running and makes the next one the
        // head.
        run.Close.Dispatch();
        run.Frames(2);
        var opened = next.OverlayInstance;
        // Runs well past the cancelled delay. If it were still alive, it would open a second
        // overlay or disturb the head by now.
        run.Frames(40);

        Assert.Null(waiting.OverlayInstance);
        Assert.True(EngineObject.Exists(opened));
        Assert.Single(run.Views);
        run.Close.Dispatch();
        Assert.False(EngineObject.Exists(opened));
        Assert.Equal(OverlayQueueState.Idle, queue.State);
    }
}
