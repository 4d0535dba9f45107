/*
 * Posts three callbacks, the middle one throwing, and checks that one frame runs them in posting
 * order and turns the exception into a journal entry instead of letting it stop the queue.
 */
using Larkspire.Platform.Tests.Support;

namespace Larkspire.Platform.Tests.Common;

public sealed class CallbackDispatcherTests : IDisposable
{
    private readonly StandInFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void A_failing_callback_is_journaled_and_later_callbacks_still_run_in_order()
    {
        var ran = new List<int>();
        fixture.Environment.Dispatcher.Post("one", () => ran.Add(1));
        fixture.Environment.Dispatcher.Post("boom", () => throw new InvalidOperationException("game fault"));
        fixture.Environment.Dispatcher.Post("three", () => ran.Add(3));
        // Post only queues, so nothing has run before the frame.
        Assert.Empty(ran);

        fixture.RunFrame();

        Assert.Equal([1, 3], ran);
        var failure = Assert.Single(fixture.Journal.Of("dispatcher"));
        Assert.Equal("boom", failure.Text("callback"));
        Assert.Contains("game fault", failure.Text("error"));
    }
}
