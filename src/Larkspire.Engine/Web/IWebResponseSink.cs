namespace Larkspire.Engine;

/// <summary>Where a transport reports one transfer. Safe to call from any thread; calls after the end are ignored.</summary>
public interface IWebResponseSink
{
    /// <summary>The status line and headers; "Content-Length", when present, sizes the progress.</summary>
    void Headers(int statusCode, string? reasonPhrase, IEnumerable<KeyValuePair<string, string>> headers);

    /// <summary>A piece of the body. False means the transfer has ended (size cap, time-out, disposal): stop sending.</summary>
    bool Data(ReadOnlySpan<byte> chunk);

    /// <summary>The body is complete.</summary>
    void Completed();

    /// <summary>The transfer failed before a complete response, with a short connection-error text.</summary>
    void Failed(string error);
}
