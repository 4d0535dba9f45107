namespace Larkspire.Engine;

/// <summary>
/// A transport for tests that answers from scripts, one step per <see cref="Advance"/>. Answers for a URL are
/// used in the order they were scripted; the last one repeats. A URL without a script is refused.
/// </summary>
public sealed class ScriptedWebTransport : IWebTransport
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Queue<ScriptedResponse>> scripts = new(StringComparer.Ordinal);
    private readonly List<Running> running = [];
    private readonly List<Uri> requested = [];
    private readonly Dictionary<string, ScriptedResponse> lastUsed = new(StringComparer.Ordinal);

    private sealed class Running(IWebResponseSink sink, IReadOnlyList<ScriptedResponse.Step> steps, CancellationToken cancellation)
    {
        public IWebResponseSink Sink { get; } = sink;

        public IReadOnlyList<ScriptedResponse.Step> Steps { get; } = steps;

        public CancellationToken Cancellation { get; } = cancellation;

        public int Next { get; set; }
    }

    /// <summary>Every URL started, in order.</summary>
    public IReadOnlyList<Uri> Requested
    {
        get
        {
            lock (gate)
            {
                return [.. requested];
            }
        }
    }

    /// <summary>Transfers that have not ended yet.</summary>
    public int RunningCount
    {
        get
        {
            lock (gate)
            {
                return running.Count;
            }
        }
    }

    /// <summary>Adds an answer for the URL and returns it for scripting.</summary>
    public ScriptedResponse On(string url)
    {
        var response = new ScriptedResponse();
        lock (gate)
        {
            if (!scripts.TryGetValue(url, out var queue))
            {
                scripts[url] = queue = new Queue<ScriptedResponse>();
            }
            queue.Enqueue(response);
        }
        return response;
    }

    /// <summary>A plain answer: the status, then the body in the given number of chunks.</summary>
    public ScriptedResponse Respond(string url, int status, byte[] body, int chunks = 1) =>
        On(url).Status(status).Body(body, chunks);

    public void Start(Uri uri, IWebResponseSink sink, CancellationToken cancellation)
    {
        lock (gate)
        {
            requested.Add(uri);
            var steps = TakeScript(uri.OriginalString)?.Build() ?? [new ScriptedResponse.FailStep(WebErrorTexts.CannotConnect)];
            running.Add(new Running(sink, steps, cancellation));
        }
    }

    /// <summary>Runs the next step of every running transfer, in start order.</summary>
    public void Advance()
    {
        List<Running> current;
        lock (gate)
        {
            current = [.. running];
        }
        foreach (var transfer in current)
        {
            if (transfer.Cancellation.IsCancellationRequested || !RunStep(transfer))
            {
                lock (gate)
                {
                    running.Remove(transfer);
                }
            }
        }
    }

    /// <summary>
    /// Advances once at the end of every frame of the engine, so a step scripted as the n-th arrives at the end of
    /// the n-th frame after the request started and shows in the queue phase of the frame after that.
    /// </summary>
    public void AdvanceEachFrame(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.FrameEnding += Advance;
    }

    /// <summary>Advances until no transfer is running (at most the given number of steps).</summary>
    public void AdvanceAll(int maxSteps = 10_000)
    {
        for (var step = 0; step < maxSteps && RunningCount > 0; step++)
        {
            Advance();
        }
    }

    private ScriptedResponse? TakeScript(string url)
    {
        if (scripts.TryGetValue(url, out var queue) && queue.Count > 0)
        {
            lastUsed[url] = queue.Dequeue();
        }
        return lastUsed.GetValueOrDefault(url);
    }

    // False once the transfer has ended.
    private static bool RunStep(Running transfer)
    {
        if (transfer.Next >= transfer.Steps.Count)
        {
            transfer.Sink.Completed();
            return false;
        }
        var step = transfer.Steps[transfer.Next++];
        switch (step)
        {
            case ScriptedResponse.HeadersStep headers:
                transfer.Sink.Headers(headers.Status, headers.Reason, headers.Headers);
                return true;
            case ScriptedResponse.ChunkStep chunk:
                return transfer.Sink.Data(chunk.Data);
            case ScriptedResponse.FailStep fail:
                transfer.Sink.Failed(fail.Error);
                return false;
            default:
                return true;
        }
    }
}
