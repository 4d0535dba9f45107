/*
 * Pairs each reply with the task its sender awaits.
 */
using System.Collections.Concurrent;

namespace Larkspire.Backend.Bench;

/// <summary>The requests of one connection waiting for their replies, by request id.</summary>
internal sealed class ReplyWaiters
{
    private readonly ConcurrentDictionary<string, TaskCompletionSource<string>> waiting = new(StringComparer.Ordinal);

    public Task<string> Expect(string requestId)
    {
        // Continuations run elsewhere, so a sender's next step does not hold up the thread that
        // calls Answer, such as a socket's receive loop.
        var reply = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        waiting[requestId] = reply;
        return reply.Task;
    }

    public void Answer(string requestId, string text)
    {
        if (waiting.TryRemove(requestId, out var reply))
            reply.TrySetResult(text);
    }
}
