using System.Globalization;

namespace Larkspire.Backend.Bench;

/// <summary>What one case measured: the cheap request's latency with everyone connected and one sending, then the mixed load.</summary>
internal sealed record LoadResult(
    string Case,
    double CheapP50Ms,
    double CheapP99Ms,
    long Requests,
    double Seconds,
    double LoadP50Ms,
    double LoadP99Ms,
    double CheapWaitP99Ms,
    double CheapWorkP99Ms)
{
    public double PerSecond => Requests / Seconds;

    public string Row() => string.Create(CultureInfo.InvariantCulture,
        $"| {Case} | {CheapP50Ms:F3} ms | {CheapP99Ms:F3} ms | {PerSecond:F0} | {LoadP50Ms:F2} ms | {LoadP99Ms:F2} ms | {CheapWaitP99Ms:F3} ms | {CheapWorkP99Ms:F3} ms |");
}
