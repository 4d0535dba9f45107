namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>An upload that passed every check, with the frozen snapshot it was checked against.</summary>
public sealed record AcceptedMatchResult(MatchResultUpload Upload, MatchSnapshotRecord Snapshot)
{
    /// <summary>The players of one side who took part: the starting eleven and who came on for them.</summary>
    public IReadOnlyCollection<string> Participants(MatchSnapshotSideRecord side)
    {
        ArgumentNullException.ThrowIfNull(side);
        var bench = side.Lineup.Bench.OfType<string>().ToHashSet(StringComparer.Ordinal);
        return side.Lineup.Slots.OfType<string>()
            .Concat(Snapshot.Substitutions.Select(change => change.InFieldPlayerId).Where(bench.Contains))
            .Distinct(StringComparer.Ordinal)
            .ToList();
    }
}
