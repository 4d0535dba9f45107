using System.Globalization;

namespace Larkspire.Engine;

/// <summary>
/// The script of one answer of a <see cref="ScriptedWebTransport"/>: each step runs on one
/// <see cref="ScriptedWebTransport.Advance"/>, so a test decides in which frame headers, chunks and the end arrive.
/// A script that ends without <see cref="Fail"/> completes on the step after its last one.
/// </summary>
public sealed class ScriptedResponse
{
    private readonly List<Step> steps = [];
    private bool announceLength = true;

    internal abstract record Step;

    internal sealed record HeadersStep(int Status, string? Reason, KeyValuePair<string, string>[] Headers) : Step;

    internal sealed record ChunkStep(byte[] Data) : Step;

    internal sealed record WaitStep : Step;

    internal sealed record FailStep(string Error) : Step;

    /// <summary>The status line and headers; "Content-Length" is added from the scripted body unless given.</summary>
    public ScriptedResponse Status(int code, string? reason = null, params (string Name, string Value)[] headers)
    {
        steps.Add(new HeadersStep(code, reason, [.. headers.Select(h => new KeyValuePair<string, string>(h.Name, h.Value))]));
        return this;
    }

    /// <summary>The body split into <paramref name="chunks"/> nearly equal pieces, one per step.</summary>
    public ScriptedResponse Body(byte[] data, int chunks = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(chunks, 1);
        var size = Math.Max(1, (data.Length + chunks - 1) / chunks);
        for (var offset = 0; offset < data.Length; offset += size)
        {
            steps.Add(new ChunkStep(data[offset..Math.Min(data.Length, offset + size)]));
        }
        return this;
    }

    /// <summary>Steps in which nothing arrives.</summary>
    public ScriptedResponse Wait(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            steps.Add(new WaitStep());
        }
        return this;
    }

    /// <summary>Ends the transfer with a connection error (refused, reset, DNS failure ...).</summary>
    public ScriptedResponse Fail(string error = WebErrorTexts.CannotConnect)
    {
        steps.Add(new FailStep(error));
        return this;
    }

    /// <summary>Sends no "Content-Length", so progress stays 0 until the end.</summary>
    public ScriptedResponse WithoutContentLength()
    {
        announceLength = false;
        return this;
    }

    internal IReadOnlyList<Step> Build()
    {
        var length = steps.OfType<ChunkStep>().Sum(chunk => (long)chunk.Data.Length);
        return [.. steps.Select(step => step is HeadersStep headers && announceLength
            && !headers.Headers.Any(h => h.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                ? headers with { Headers = [.. headers.Headers, new("Content-Length", length.ToString(CultureInfo.InvariantCulture))] }
                : step)];
    }
}
