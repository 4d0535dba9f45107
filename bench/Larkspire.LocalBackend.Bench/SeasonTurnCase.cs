using System.Diagnostics;

namespace Larkspire.LocalBackend.Bench;

/// <summary>A season's turn with the bookings of the world's one manager.</summary>
internal sealed class SeasonTurnCase(string name, SignUpWorld world) : IBenchCase
{
    public string Name { get; } = name;

    public double Sample()
    {
        var watch = Stopwatch.StartNew();
        world.TurnSeason();
        return watch.Elapsed.TotalMilliseconds;
    }
}
