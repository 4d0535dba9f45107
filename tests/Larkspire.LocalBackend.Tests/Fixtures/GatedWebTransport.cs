/*
 * Wraps the caller's sink in one that blocks the inner transport's own calling thread at a shared
 * gate. Start hands each download a new sink with its own chunk count, while all of them wait on
 * the same gate, which stays open once released.
 */
using Larkspire.Engine;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>
/// Passes a real transport's first body chunk through and holds the rest until <see cref="Release"/>, so a
/// test sees a download midway in a frame of its choosing.
/// </summary>
public sealed class GatedWebTransport(IWebTransport inner) : IWebTransport, IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim gate = new();

    public void Start(Uri uri, IWebResponseSink sink, CancellationToken cancellation) =>
        inner.Start(uri, new GatedSink(sink, gate, cancellation), cancellation);

    public void Release() => gate.Set();

    public void Dispose()
    {
        // Opening the gate before disposing it lets waiting downloads go on.
        gate.Set();
        gate.Dispose();
    }

    private sealed class GatedSink(IWebResponseSink sink, ManualResetEventSlim gate, CancellationToken cancellation) : IWebResponseSink
    {
        private int chunks;

        public void Headers(int statusCode, string? reasonPhrase, IEnumerable<KeyValuePair<string, string>> headers) =>
            sink.Headers(statusCode, reasonPhrase, headers);

        public bool Data(ReadOnlySpan<byte> chunk)
        {
            // The first chunk makes the count 1 and passes; from the second on, each waits for the
            // gate.
            if (Interlocked.Increment(ref chunks) > 1)
                Wait();
            return sink.Data(chunk);
        }

        public void Completed()
        {
            // A body of one chunk or none must not complete before the release either.
            Wait();
            sink.Completed();
        }

        /// <summary>
        /// Failures skip the gate, so an error reaches the test without a release.
        /// </summary>
        public void Failed(string error) => sink.Failed(error);

        private void Wait()
        {
            if (!gate.Wait(Patience, cancellation))
                throw new TimeoutException("The gated download was never released.");
        }
    }
}
