using System.Globalization;

namespace Larkspire.Engine;

/// <summary>
/// The thread-safe side of one request: transports write into it from any thread, and every change hands a
/// snapshot of the state to be published on the main thread. The first ending wins.
/// </summary>
internal sealed class WebTransfer : IWebResponseSink
{
    private readonly Lock gate = new();
    private readonly long maxResponseBytes;
    private readonly Func<WebResponseState, byte[], WebResponseState> finish;
    private readonly Action<WebResponseState, bool> schedule;
    private readonly Action onEnded;
    private readonly MemoryStream body = new();
    private WebResponseState pending = WebResponseState.Initial;
    private string? reasonPhrase;
    private bool headersSeen;
    private bool ended;

    /// <param name="finish">Turns a complete response into its final state (runs on the transport's thread).</param>
    /// <param name="schedule">Asks for a publication of the given state; the flag tells the final one.</param>
    /// <param name="onEnded">Called once when the transfer ends, to stop the transport.</param>
    public WebTransfer(long maxResponseBytes, Func<WebResponseState, byte[], WebResponseState> finish,
        Action<WebResponseState, bool> schedule, Action onEnded)
    {
        this.maxResponseBytes = maxResponseBytes;
        this.finish = finish;
        this.schedule = schedule;
        this.onEnded = onEnded;
    }

    public void Headers(int statusCode, string? reasonPhrase, IEnumerable<KeyValuePair<string, string>> headers)
    {
        bool tooLarge;
        WebResponseState snapshot;
        lock (gate)
        {
            if (ended || headersSeen)
            {
                return;
            }
            headersSeen = true;
            var map = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, value) in headers)
            {
                map[name] = map.TryGetValue(name, out var earlier) ? earlier + ", " + value : value;
            }
            var length = map.TryGetValue("Content-Length", out var text)
                && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var parsed) ? parsed : -1;
            pending = pending with { ResponseCode = statusCode, Headers = map, ContentLength = length };
            this.reasonPhrase = reasonPhrase;
            tooLarge = length > maxResponseBytes;
            snapshot = pending;
        }
        if (tooLarge)
        {
            End(WebRequestResult.ConnectionError, WebErrorTexts.ResponseTooLarge);
            return;
        }
        schedule(snapshot, false);
    }

    public bool Data(ReadOnlySpan<byte> chunk)
    {
        bool accepted;
        WebResponseState snapshot;
        lock (gate)
        {
            if (ended)
            {
                return false;
            }
            accepted = body.Length + chunk.Length <= maxResponseBytes;
            if (accepted)
            {
                body.Write(chunk);
                pending = pending with { DownloadedBytes = (ulong)body.Length };
            }
            snapshot = pending;
        }
        if (!accepted)
        {
            End(WebRequestResult.ConnectionError, WebErrorTexts.ResponseTooLarge);
            return false;
        }
        schedule(snapshot, false);
        return true;
    }

    public void Completed()
    {
        WebResponseState current;
        byte[] data;
        lock (gate)
        {
            if (ended)
            {
                return;
            }
            ended = true;
            current = pending;
            data = body.ToArray();
            if (!headersSeen)
            {
                current = current.Fail(WebRequestResult.ConnectionError, WebErrorTexts.ReceivingDataFailed);
            }
        }
        onEnded();
        var final = current.IsDone ? current : Conclude(current, data);
        lock (gate)
        {
            pending = final;
        }
        schedule(final, true);
    }

    public void Failed(string error) => End(WebRequestResult.ConnectionError, error);

    /// <summary>Ends the transfer with a result that needs no body (an error, or an answer from the cache).</summary>
    public void End(WebRequestResult result, string error) => EndWith(state => state.Fail(result, error));

    public void EndWith(Func<WebResponseState, WebResponseState> final)
    {
        WebResponseState snapshot;
        lock (gate)
        {
            if (ended)
            {
                return;
            }
            ended = true;
            pending = final(pending);
            snapshot = pending;
        }
        onEnded();
        schedule(snapshot, true);
    }


    private WebResponseState Conclude(WebResponseState state, byte[] data)
    {
        var code = state.ResponseCode;
        if (code >= 400)
        {
            return state.Fail(WebRequestResult.ProtocolError, WebErrorTexts.ForStatus(code, reasonPhrase)) with { Data = data };
        }
        if (code is >= 300 and < 400 && code != 304 && state.Headers?.ContainsKey("Location") == true)
        {
            // The client stops following after five redirects (or refuses a downgrade) and hands us the redirect itself.
            return state.Fail(WebRequestResult.ConnectionError, WebErrorTexts.RedirectLimitExceeded);
        }
        try
        {
            return finish(state with { Data = data, IsDone = true, Result = WebRequestResult.Success }, data);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return state.Fail(WebRequestResult.DataProcessingError, error.Message);
        }
    }
}
