using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Execution;

public sealed class PooledExecutorTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void ALaneHeldUpInItsWorkHoldsUpNoOtherLaneAndEachLaneKeepsItsOrder()
    {
        using var executor = new PooledExecutor(new ListLog(), workerCount: 2);
        using var release = new ManualResetEventSlim();
        var (held, free) = (new object(), new object());
        var heldRan = new List<int>();
        var freeRan = new List<int>();
        using var freeDone = new CountdownEvent(100);
        using var heldDone = new CountdownEvent(100);

        executor.Post(held, () => release.Wait(Patience));
        for (var index = 0; index < 100; index++)
        {
            var number = index;
            executor.Post(held, () =>
            {
                heldRan.Add(number);
                heldDone.Signal();
            });
            executor.Post(free, () =>
            {
                freeRan.Add(number);
                freeDone.Signal();
            });
        }

        Assert.True(freeDone.Wait(Patience));
        Assert.Empty(heldRan);
        release.Set();
        Assert.True(heldDone.Wait(Patience));
        Assert.Equal(Enumerable.Range(0, 100), freeRan);
        Assert.Equal(Enumerable.Range(0, 100), heldRan);
    }

    [Fact]
    public void BackgroundSlicesWaitForTheirDueTimeHoweverBusyTheLanesAre()
    {
        var background = new CountingWork(untilDueMs: 60_000);
        using var executor = new PooledExecutor(new ListLog(), workerCount: 4);
        executor.SetBackgroundWork(background);

        for (var index = 0; index < 200; index++)
        {
            using var done = new ManualResetEventSlim();
            executor.Post(new object(), done.Set);
            Assert.True(done.Wait(Patience));
        }

        Assert.InRange(background.Slices, 1, 2);
    }
}
