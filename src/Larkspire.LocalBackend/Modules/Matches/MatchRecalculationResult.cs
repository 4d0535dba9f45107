using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// The backend's calculation of a match: the "result" as a device writes it, the event lines and recorded draws of
/// its calculation data, and the end the calculation gives.
/// </summary>
public sealed record MatchRecalculationResult(BackendData Result, IReadOnlyList<string> EventLines, string RandomNumbers, long EndTime);
