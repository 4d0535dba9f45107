using System.Diagnostics;

namespace Larkspire.LocalBackend.Bench;

/// <summary>One request through the whole pipeline: dispatch, session, archive, handler, commit and reply.</summary>
internal sealed class RequestCase(string name, BenchWorld world, string requestText) : IBenchCase
{
    public string Name { get; } = name;

    public double Sample()
    {
        var watch = Stopwatch.StartNew();
        world.Send(requestText);
        return watch.Elapsed.TotalMilliseconds;
    }
}
