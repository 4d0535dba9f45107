/*
 * Checks the queue behind MainThread.Post. Actions wait for the next frame and run in posting
 * order on the thread that steps the engine, and one that throws is logged without holding up the
 * rest. The last test shows that a direct engine call from another thread throws, which is why
 * such work has to go through Post.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Core;

public class MainThreadQueueTests
{
    [Fact]
    public void PostedActionsRunInTheNextFrameInOrderAndActionsPostedWhileDrainingWaitAFrame()
    {
        using var engine = TestEngine.Create();
        var ran = new List<string>();
        MainThread.Post(() => ran.Add("a"));
        MainThread.Post(() =>
        {
            ran.Add("b");
            // An action posted during the drain waits for the next frame, so one that keeps
            // posting itself cannot keep a frame from ending.
            MainThread.Post(() => ran.Add("posted while draining"));
        });
        Assert.Empty(ran);

        engine.Step();
        Assert.Equal(["a", "b"], ran);

        engine.Step();
        Assert.Equal(["a", "b", "posted while draining"], ran);
    }

    [Fact]
    public void AThrowingActionIsLoggedAndTheRestOfTheQueueStillRuns()
    {
        using var engine = TestEngine.Create();
        var log = TestEngine.CollectLog(engine);
        var ran = false;
        // The failing action is queued first, so the second one runs just if the drain goes on
        // after the exception.
        MainThread.Post(() => throw new InvalidOperationException("broken"));
        MainThread.Post(() => ran = true);

        engine.Step();

        Assert.True(ran);
        Assert.Contains(log, m => m.Level == LogLevel.Exception && m.Message.Contains("broken"));
    }

    [Fact]
    public void AnotherThreadPostsToTheMainThread()
    {
        using var engine = TestEngine.Create();
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = -1;
        var worker = new Thread(() => MainThread.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Once the worker has ended, its action is surely queued before the step.
        worker.Join();

        engine.Step();

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void EngineCallsFromAnotherThreadThrowInDevelopmentBuilds()
    {
        using var engine = TestEngine.Create();
        Exception? failure = null;
        // Record.Exception catches on the worker, as an exception that left the thread would end
        // the process.
        var worker = new Thread(() => failure = Record.Exception(() => engine.Engine.Quit()));
        worker.Start();
        worker.Join();

        Assert.IsType<InvalidOperationException>(failure);
        Assert.Contains("main thread", failure!.Message);
    }
}
