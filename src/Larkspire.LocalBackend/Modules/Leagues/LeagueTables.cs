using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// The stored league tables and the one entry point every league result goes through: it stores the result, counts
/// it in the table by the backend's copy of the client's table rules and, with the league's last result, ends it.
/// </summary>
public static class LeagueTables
{
    public static readonly DocumentCollection<LeagueTableRecord> Tables = new("leagueTables");

    /// <summary>
    /// Stores a finished league match and counts it in its league's table. A result counted before, or one that
    /// reaches a finished league, leaves the table as it is; the league's last result finishes the league.
    /// </summary>
    public static void RecordResult(WorldWork work, MatchRecord match, LeagueLadder ladder)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(ladder);
        if (match.Type != MatchKind.League || match.LeagueId is not { } leagueId || !match.IsFinished)
            throw new ArgumentException("Only a finished league match has a league result.", nameof(match));
        work.Transaction.Put(MatchesModule.Matches, match.Id, null, match);
        var league = work.Transaction.Get(LeagueCollections.Leagues, leagueId)
            ?? throw new InvalidDataException($"The match \"{match.Id}\" names the league \"{leagueId}\", which is not stored.");
        var table = Of(work.Transaction, league);
        if (table.IsFinal || table.CountedMatchIds.Contains(match.Id))
            return;
        var home = Row(table, match.ClubHome);
        var guest = Row(table, match.ClubGuest);
        Count(home, match.GoalsHome, match.GoalsGuest, away: false);
        Count(guest, match.GoalsGuest, match.GoalsHome, away: true);
        table.CountedMatchIds.Add(match.Id);
        Rank(table.Rows);
        work.Transaction.Put(Tables, league.Id.Oid, null, table);
        if (table.CountedMatchIds.Count >= league.MatchCount)
            LeagueEnd.Finish(work, league, table, ladder);
    }

    /// <summary>The league's table as stored, or its rows of zeros, ranked, before its first result.</summary>
    public static LeagueTableRecord Of(StoreTransaction transaction, LeagueRecord league)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(league);
        if (transaction.Get(Tables, league.Id.Oid) is { } stored)
            return stored;
        var table = new LeagueTableRecord
        {
            LeagueId = league.Id.Oid,
            Rows = league.ClubIds.Select(id => new LeagueTableRow { ClubId = id.Oid }).ToList(),
        };
        Rank(table.Rows);
        return table;
    }

    /// <summary>The club that took a computer club's seat takes over its row too, so the table keeps n rows of equal games.</summary>
    public static void ReplaceClub(StoreTransaction transaction, string leagueId, string formerClubId, string clubId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        if (transaction.Get(Tables, leagueId) is not { } table)
            return;
        foreach (var row in table.Rows.Where(row => row.ClubId == formerClubId))
            row.ClubId = clubId;
        Rank(table.Rows);
        transaction.Put(Tables, leagueId, null, table);
    }

    /// <summary>
    /// Ranks the rows 1, 2, 3 ... by points, goal difference, goals, away goals and games, each higher first; rows
    /// level on all five keys put the lower club id first, as the client's table does.
    /// </summary>
    public static void Rank(List<LeagueTableRow> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        rows.Sort(Compare);
        for (var i = 0; i < rows.Count; i++)
            rows[i].Rank = i + 1;
    }

    public static int Compare(LeagueTableRow? a, LeagueTableRow? b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        if (a is null)
            return 1;
        if (b is null)
            return -1;
        var order = CompareKeys(a, b);
        return order != 0 ? order : string.CompareOrdinal(a.ClubId, b.ClubId);
    }

    /// <summary>The five table keys alone, each higher first; 0 for rows level on all of them.</summary>
    public static int CompareKeys(LeagueTableRow a, LeagueTableRow b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var order = b.Points.CompareTo(a.Points);
        if (order == 0)
            order = (b.GoalsShot - b.GoalsGot).CompareTo(a.GoalsShot - a.GoalsGot);
        if (order == 0)
            order = b.GoalsShot.CompareTo(a.GoalsShot);
        if (order == 0)
            order = b.GoalsShotAway.CompareTo(a.GoalsShotAway);
        if (order == 0)
            order = b.Games.CompareTo(a.Games);
        return order;
    }

    private static LeagueTableRow Row(LeagueTableRecord table, string clubId) =>
        table.Rows.FirstOrDefault(row => row.ClubId == clubId)
        ?? throw new InvalidDataException($"The club \"{clubId}\" plays a match of the league \"{table.LeagueId}\" but has no row in its table.");

    /// <summary>Counts one finished match in one side's row.</summary>
    public static void Count(LeagueTableRow row, int shot, int got, bool away)
    {
        row.Games++;
        row.GoalsShot += shot;
        row.GoalsGot += got;
        if (away)
            row.GoalsShotAway += shot;
        if (shot > got)
        {
            row.Wins++;
            row.Points += 3;
        }
        else if (shot == got)
        {
            row.Draws++;
            row.Points++;
        }
        else
        {
            row.Losses++;
        }
    }
}
