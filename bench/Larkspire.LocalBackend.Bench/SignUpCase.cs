using System.Diagnostics;

namespace Larkspire.LocalBackend.Bench;

/// <summary>A new account (with its club and 22 players) and its first club name (with its league seat), as two requests.</summary>
internal sealed class SignUpCase(string name, SignUpWorld world) : IBenchCase
{
    public string Name { get; } = name;

    public double Sample()
    {
        var watch = Stopwatch.StartNew();
        world.SignUpAndName();
        return watch.Elapsed.TotalMilliseconds;
    }
}
