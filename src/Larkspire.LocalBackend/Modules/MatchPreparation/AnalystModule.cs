using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.MatchPreparation;

/// <summary>
/// The analyst's values on the opponent of one of the own club's matches, reckoned by the backend from the
/// opponent's last finished league and friendly matches, oldest first: what each frozen side fielded and how strong
/// it was. Values come from the backend's own records, never from what a device uploaded.
/// </summary>
public sealed class AnalystModule : IBackendModule
{
    public const int RecentMatches = 5;

    private readonly ClubModule clubs;

    public AnalystModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Analyst";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Event("getAnalystValues", GetAnalystValues);
    }

    private void GetAnalystValues(RequestContext context)
    {
        var matchId = context.Attributes.Id("nextMatchId");
        var match = context.LoadPublic(MatchesModule.Matches, "nextMatchId", matchId);
        var club = clubs.Own(context);
        if (match.ClubHome != club.Id && match.ClubGuest != club.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("nextMatchId"));
        var opponentId = match.ClubHome == club.Id ? match.ClubGuest : match.ClubHome;

        var played = RecentSides(context.Transaction, opponentId);
        var sides = played.Select(entry => entry.Side).ToList();
        var values = new RequestData()
            .AddObject("nextMatchId", new RequestData().AddString("$oid", matchId))
            .AddNumberList("opponentLineupSizes", sides.Select(side => side.Lineup.Slots.Count(slot => slot is not null)))
            .AddNumberList("opponentLineupStrengths", sides.Select(side => (int)Math.Round(DrawnMatchResult.LineupSum(side))))
            .AddNumberList("opponentMatchStrengths", played.Select(entry => (int)Math.Round(MatchStrength(entry.Side, entry.Snapshot))))
            .AddStringList("opponentFormations", sides.Select(side => (string?)side.Lineup.FormationId));
        if (context.Transaction.Get(ClubModule.Clubs, opponentId) is { } opponent)
            values.AddObject("opponentClub", ClubWire.Record(opponent));
        context.ScriptData.AddObject("AnalystValues", values);
    }

    // The club's frozen sides of its last finished matches that have a snapshot, oldest first.
    private static List<(MatchSnapshotSideRecord Side, MatchSnapshotRecord Snapshot)> RecentSides(StoreTransaction transaction, string clubId) =>
        new[] { "leagueHome", "leagueGuest", "friendlyHome", "friendlyGuest" }
            .SelectMany(column => transaction.FindBy(MatchesModule.Matches, column, clubId))
            .Select(document => document.Record)
            .Where(match => match.IsFinished)
            .DistinctBy(match => match.Id)
            .OrderByDescending(match => match.StartTime)
            .Select(match => (match, stored: transaction.Get(MatchSnapshots.Snapshots, match.Id)))
            .Where(pair => pair.stored is { IsFrozen: true })
            .Take(RecentMatches)
            .Select(pair => (pair.match.ClubHome == clubId ? pair.stored!.Snapshot.Home : pair.stored!.Snapshot.Guest, pair.stored!.Snapshot))
            .Reverse()
            .ToList();

    // What the side brought to the match: the starters and the substitutes who came on.
    private static double MatchStrength(MatchSnapshotSideRecord side, MatchSnapshotRecord snapshot)
    {
        var bench = side.Lineup.Bench.OfType<string>().ToHashSet(StringComparer.Ordinal);
        var played = side.Lineup.Slots.OfType<string>()
            .Concat(snapshot.Substitutions.Select(change => change.InFieldPlayerId).Where(bench.Contains))
            .ToHashSet(StringComparer.Ordinal);
        return side.FieldPlayers.Where(player => played.Contains(player.Id.Oid)).Sum(player => player.Strength);
    }
}
