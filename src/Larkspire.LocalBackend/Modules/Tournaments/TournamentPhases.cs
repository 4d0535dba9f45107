namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>
/// The single phase values the client reads, and the knock-out arithmetic: g groups send their top two into round
/// final(2g), a round of phase p has 16 ÷ p pairings, and the round after it is phase 2p, up to the final.
/// </summary>
public static class TournamentPhases
{
    public const int Group = 1;
    public const int Final16 = 2;
    public const int Final8 = 4;
    public const int Final4 = 8;
    public const int Final2 = 16;

    /// <summary>The groups a cup may have, fewest first.</summary>
    public static readonly IReadOnlyList<int> GroupCounts = [1, 2, 4, 8];

    /// <summary>The knock-out phases from the first a cup of that many groups plays.</summary>
    public static IEnumerable<int> Knockout(int groups)
    {
        for (var phase = FirstKnockout(groups); phase <= Final2; phase *= 2)
            yield return phase;
    }

    public static int FirstKnockout(int groups) => Final2 / groups;

    public static int Pairings(int phase) => Final2 / phase;

    public static bool IsTwoLegged(int phase) => phase != Final2;

    /// <summary>All matches of a cup of g groups: twelve a group, two legs a pairing, one final.</summary>
    public static int ExpectedMatches(int groups) => 16 * groups - 3;

    public static string Name(int phase) => phase switch
    {
        Group => "group",
        Final16 => "final16",
        Final8 => "final8",
        Final4 => "final4",
        Final2 => "final2",
        _ => throw new ArgumentOutOfRangeException(nameof(phase), phase, "No single cup phase."),
    };
}
