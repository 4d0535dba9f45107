/*
 * Checks that pooled workers run the pieces of one lane singly and in posting order, let other
 * lanes go on past a blocked one, and start background slices by due time. A lane is named by the
 * object passed to Post. The pieces record their numbers in plain lists without a lock, which
 * works only as long as a lane runs one piece at a time; countdown events tell the test when the
 * lists may be read.
 */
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

        // Ties up one of the two workers until release is set, so the free lane must finish on the
        // other.
        executor.Post(held, () => release.Wait(Patience));
        for (var index = 0; index < 100; index++)
        {
            // The loop variable is shared by the closures, so without this copy a piece run late
            // would record a later number.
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
    public void LanesPostedFromManyThreadsAtOnceEachRunEveryPieceInOrderAndNeverTwoAtATime()
    {
        const int lanes = 40;
        const int pieces = 500;
        using var executor = new PooledExecutor(new ListLog(), workerCount: 4);
        var keys = Enumerable.Range(0, lanes).Select(_ => new object()).ToArray();
        var ran = keys.Select(_ => new List<int>()).ToArray();
        var inside = new int[lanes];
        var overlaps = 0;
        using var done = new CountdownEvent(lanes * pieces);

        // Each lane has one poster, as a connection has one reader; the posters race each other and the workers.
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = 8 }, lane =>
        {
            for (var index = 0; index < pieces; index++)
            {
                var number = index;
                executor.Post(keys[lane], () =>
                {
                    // Increment returns the new count: 1 means the lane was empty, 2 that another
                    // piece is still inside.
                    if (Interlocked.Increment(ref inside[lane]) != 1)
                        Interlocked.Increment(ref overlaps);
                    ran[lane].Add(number);
                    // Lingering in pieces 0, 50, 100 and so on gives an overlap time to show.
                    if (number % 50 == 0)
                        Thread.Sleep(1);
                    Interlocked.Decrement(ref inside[lane]);
                    done.Signal();
                });
                // The pause gives workers a chance to drain a lane, so posts can meet idle lanes
                // as well as busy ones.
                if (index % 100 == 0)
                    Thread.Sleep(2);
            }
        });

        Assert.True(done.Wait(Patience));
        Assert.Equal(0, overlaps);
        Assert.All(ran, list => Assert.Equal(Enumerable.Range(0, pieces), list));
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

        // Two hundred posts must not add slices: the work is not due again for 60,000 ms.
        Assert.InRange(background.Slices, 1, 2);
    }
}
