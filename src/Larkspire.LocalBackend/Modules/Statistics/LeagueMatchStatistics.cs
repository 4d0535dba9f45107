using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Statistics;

/// <summary>
/// Adds one finished league match to the sums of every lineup player: his participation, the events the accepted
/// result counts for him, and his morale, strength and market value at that moment. A match is counted once.
/// </summary>
public static class LeagueMatchStatistics
{
    /// <summary>"league" holds the league id, so a league's rows are found without reading another league's.</summary>
    public static readonly DocumentCollection<PlayerLeagueSums> Sums = new("playerLeagueSums",
        SideColumn<PlayerLeagueSums>.Text("league", sums => sums.LeagueId));

    /// <summary>The matches already counted, by match id.</summary>
    public static readonly DocumentCollection<CountedMatch> Counted = new("statisticsCountedMatches");

    public static string SumsId(string fieldPlayerId, string leagueId) => fieldPlayerId + leagueId;

    /// <summary>The match hook: every player who took part in an accepted league match is counted.</summary>
    public static void RecordAcceptedResult(WorldWork work, MatchRecord match, AcceptedMatchResult result)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(result);
        RecordLeagueMatch(work.Transaction, work.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode), match, result.Upload,
            result.Participants(result.Snapshot.Home), result.Participants(result.Snapshot.Guest), work.NowMs);
    }

    /// <summary>Call once the result of a league match is accepted; any other match, or one counted before, changes nothing.</summary>
    /// <param name="balancing">The field player balancing, for the market values; none gives values of 0.</param>
    public static void RecordLeagueMatch(StoreTransaction transaction, BackendData? balancing, MatchRecord match, MatchResultUpload result,
        IReadOnlyCollection<string> homeLineup, IReadOnlyCollection<string> guestLineup, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(homeLineup);
        ArgumentNullException.ThrowIfNull(guestLineup);
        if (match.Type != MatchKind.League || match.LeagueId is not { } leagueId || transaction.Get(Counted, match.Id) is not null)
            return;
        transaction.Put(Counted, match.Id, null, new CountedMatch { MatchId = match.Id, CountedMs = nowMs });
        Count(transaction, balancing, leagueId, match.ClubHome, homeLineup, result, conceded: result.GoalsGuest);
        Count(transaction, balancing, leagueId, match.ClubGuest, guestLineup, result, conceded: result.GoalsHome);
    }

    private static void Count(StoreTransaction transaction, BackendData? balancing, string leagueId, string clubId,
        IReadOnlyCollection<string> lineup, MatchResultUpload result, int conceded)
    {
        foreach (var playerId in lineup.Distinct(StringComparer.Ordinal))
        {
            if (transaction.Get(FieldPlayerCollections.FieldPlayers, playerId) is not { } player)
                continue;
            var id = SumsId(playerId, leagueId);
            var sums = transaction.Get(Sums, id);
            var first = sums is null;
            sums ??= new PlayerLeagueSums { FieldPlayerId = playerId, LeagueId = leagueId };
            var events = result.PlayerEvents.GetValueOrDefault(playerId) ?? new Dictionary<string, int>();
            var marketValue = (long)Math.Round(MarketValues.Of(balancing, player) ?? 0d);
            sums.ClubId = clubId;
            sums.MatchSum++;
            sums.ParticipationSum++;
            sums.MoraleSum += (int)Math.Round(player.Moral);
            sums.GoalsSum += events.GetValueOrDefault("goal");
            sums.AssistsSum += events.GetValueOrDefault("assist");
            var redCards = events.GetValueOrDefault("redCard");
            sums.RedCardSum += redCards;
            sums.WasSuspendedSum += redCards > 0 ? 1 : 0;
            sums.WasInjuredSum += events.GetValueOrDefault("injury") > 0 ? 1 : 0;
            sums.GoalFreeMatchSum += conceded == 0 ? 1 : 0;
            sums.MarketValueSum += marketValue;
            sums.MarketValueLast = marketValue;
            sums.StrengthSum += player.Strength;
            sums.StrengthLast = player.Strength;
            if (first)
            {
                sums.MarketValueFirst = marketValue;
                sums.StrengthFirst = player.Strength;
            }

            transaction.Put(Sums, id, null, sums);
        }
    }
}
