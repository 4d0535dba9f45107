/*
 * Checks that the threaded executor starts background slices by their due time, however many
 * requests are posted, and repeats them at once while work remains.
 */
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Execution;

public sealed class ThreadedExecutorTests
{
    [Fact]
    public void ABusyExecutorLooksForJobsWhenTheyAreDueNotAfterEveryRequest()
    {
        var background = new CountingWork(untilDueMs: 60_000);
        using var executor = new ThreadedExecutor(new ListLog());
        executor.SetBackgroundWork(background);

        for (var i = 0; i < 200; i++)
        {
            using var done = new ManualResetEventSlim();
            executor.Post(done.Set);
            Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        }

        // Once at the start; the next due time is a minute away.
        Assert.InRange(background.Slices, 1, 2);
    }

    [Fact]
    public void WorkThatIsDueRunsSliceAfterSliceUntilItIsDone()
    {
        // Fifty slices report more work and one more ends it, hence 51.
        var background = new CountingWork(untilDueMs: 60_000, moreFor: 50);
        using var executor = new ThreadedExecutor(new ListLog());

        executor.SetBackgroundWork(background);

        // A timeout here shows up in the equality below, which fails on too few slices as on too
        // many.
        SpinWait.SpinUntil(() => background.Slices >= 51, TimeSpan.FromSeconds(10));
        Assert.Equal(51, background.Slices);
    }
}
