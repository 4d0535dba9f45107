using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Leaderboards;

/// <summary>
/// The stored leaderboard points of every manager's club. Whoever writes what they are computed from (the club's
/// league, its squad, the manager's buildings) calls <see cref="Refresh"/> in the same transaction, so a board is
/// read by score through an index, however many clubs the world holds. A host without the leaderboards keeps none.
/// </summary>
public static class LeaderboardScores
{
    /// <summary>"1" for every manager's club: the global board.</summary>
    public const string Board = "board";
    public const string Realm = "realm";
    public const string League = "league";
    public const string Country = "country";
    public const string Total = "total";

    public static readonly DocumentCollection<LeaderboardScoreRecord> Scores = new("leaderboardScores",
        [(Board, Total), (Realm, Total), (League, Total), (Country, Total)],
        SideColumn<LeaderboardScoreRecord>.Text(Board, _ => "1"),
        SideColumn<LeaderboardScoreRecord>.Text(Realm, score => score.RealmId),
        SideColumn<LeaderboardScoreRecord>.Text(League, score => score.LeagueId),
        SideColumn<LeaderboardScoreRecord>.Text(Country, score => score.Country),
        SideColumn<LeaderboardScoreRecord>.Integer(Total, score => score.Total));

    public static readonly DocumentCollection<LeaderboardScoreMark> Marks = new("leaderboardScoreMarks");

    private const string MarkId = "built";

    /// <summary>The club's points now, from its stored league step, squad and its manager's buildings.</summary>
    public static LeaderboardScoreRecord Compute(StoreTransaction transaction, ConfigurationCatalogue configuration, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(configuration);
        ArgumentNullException.ThrowIfNull(club);
        var scoring = LeaderboardScoring.Read(configuration.FindProperty(LeaderboardsModule.ShortCode)?.GetData("mapping"));
        var balancing = configuration.FindProperty(FieldPlayerBalancingModule.ShortCode);
        var players = transaction.FindBy(FieldPlayerCollections.FieldPlayers, "clubId", club.Id);
        var squadValue = (long)players.Sum(player => MarketValues.Of(balancing, player.Record) ?? 0);
        var buildings = club.PlayerId.Length > 0 && transaction.Keeps(BuildingsModule.Instances) ? transaction.FindByOwner(BuildingsModule.Instances, club.PlayerId).Count : 0;
        var score = new LeaderboardScoreRecord
        {
            ClubId = club.Id,
            RealmId = club.RealmId,
            LeagueId = club.LeagueId,
            Country = club.PlayerId.Length > 0 && transaction.Keeps(AccountCollections.Accounts)
                ? transaction.Get(AccountCollections.Accounts, club.PlayerId)?.Country is { Length: > 0 } country ? country : null
                : null,
            Sport = scoring.StepPoints(club.LeagueStep),
            SquadPoints = scoring.SquadPoints(squadValue),
            BuildingPoints = scoring.BuildingPoints(buildings),
        };
        score.Total = score.Sport + score.SquadPoints + score.BuildingPoints;
        return score;
    }

    /// <summary>Stores the club's points again; a club without a manager is on no board.</summary>
    public static void Refresh(StoreTransaction transaction, ConfigurationCatalogue configuration, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(club);
        if (!transaction.Keeps(Scores))
            return;
        if (club.PlayerId.Length == 0)
        {
            transaction.Delete(Scores, club.Id);
            return;
        }

        transaction.Put(Scores, club.Id, club.PlayerId, Compute(transaction, configuration, club));
    }

    public static void RefreshClub(StoreTransaction transaction, ConfigurationCatalogue configuration, string? clubId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        if (clubId is not null && transaction.Get(ClubModule.Clubs, clubId) is { } club)
            Refresh(transaction, configuration, club);
    }

    /// <summary>The manager's club, after a change of the manager's own records (his buildings).</summary>
    public static void RefreshManager(StoreTransaction transaction, ConfigurationCatalogue configuration, string accountId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        foreach (var club in transaction.FindBy(ClubModule.Clubs, "playerId", accountId))
            Refresh(transaction, configuration, club.Record);
    }

    /// <summary>At most <paramref name="count"/> scores holding the value in the column, highest total first, ties by club id.</summary>
    public static IReadOnlyList<LeaderboardScoreRecord> Top(StoreTransaction transaction, ConfigurationCatalogue configuration, string column, string value, int count)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        EnsureBuilt(transaction, configuration);
        return transaction.FindTop(Scores, column, value, Total, count).Select(document => document.Record).ToList();
    }

    // A store older than the scores is scored once, under a lock so two hosts never build it together.
    private static void EnsureBuilt(StoreTransaction transaction, ConfigurationCatalogue configuration)
    {
        if (transaction.Get(Marks, MarkId) is { IsBuilt: true })
            return;
        transaction.LockAccount("leaderboardScores");
        if (transaction.Get(Marks, MarkId) is { IsBuilt: true })
            return;
        foreach (var club in transaction.FindBy(ClubModule.Clubs, ClubModule.Managed, "1"))
            Refresh(transaction, configuration, club.Record);
        transaction.Put(Marks, MarkId, null, new LeaderboardScoreMark { IsBuilt = true });
    }
}
