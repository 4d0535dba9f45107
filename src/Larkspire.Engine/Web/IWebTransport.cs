namespace Larkspire.Engine;

/// <summary>
/// Carries GET requests. Implementations report through the sink from any thread and stop promptly once the
/// cancellation token fires (time-out or disposal); the request decides what is visible and when.
/// </summary>
public interface IWebTransport
{
    void Start(Uri uri, IWebResponseSink sink, CancellationToken cancellation);
}
