using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Tactics;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// Match snapshots built from the backend's own records. Before a match's lock (its start less the lineup's lock
/// interval) the snapshot is built afresh; at the lock it is frozen and stored, and a player who cannot play then
/// leaves his place empty for the client's anonymous fill.
/// </summary>
public static class MatchSnapshots
{
    public static readonly DocumentCollection<StoredMatchSnapshot> Snapshots = new("matchSnapshots",
        SideColumn<StoredMatchSnapshot>.Text("assigned", stored => stored.AssignedAccount));

    public static long LockTime(RequestContext context, MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(match);
        return match.StartTime - LineupsModule.LockInterval(context);
    }

    /// <summary>The stored snapshot, frozen now when the lock has passed, or a live one.</summary>
    public static StoredMatchSnapshot For(RequestContext context, MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(match);
        if (context.Transaction.Get(Snapshots, match.Id) is { IsFrozen: true } frozen)
            return frozen;
        var isLocked = context.NowMs >= LockTime(context, match);
        var stored = new StoredMatchSnapshot { Snapshot = Build(context, match, isLocked), IsFrozen = isLocked };
        if (isLocked)
            context.Transaction.Put(Snapshots, match.Id, null, stored);
        return stored;
    }

    public static void Store(RequestContext context, MatchRecord match, StoredMatchSnapshot stored)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(match);
        context.Transaction.Put(Snapshots, match.Id, null, stored);
    }

    private static MatchSnapshotRecord Build(RequestContext context, MatchRecord match, bool freeze) => new()
    {
        Id = match.Id,
        MatchId = match.Id,
        IncludeRawDataOnResultSend = true,
        DrawPossible = match.Type != MatchKind.Tournament,
        Home = Side(context, match, match.ClubHome, true, freeze),
        Guest = Side(context, match, match.ClubGuest, false, freeze),
    };

    private static MatchSnapshotSideRecord Side(RequestContext context, MatchRecord match, string clubId, bool isHome, bool freeze)
    {
        var club = context.Transaction.Get(ClubModule.Clubs, clubId) ?? new ClubRecord { Id = clubId, IsNpc = true };
        var lineup = LineupsModule.ForClub(context, club);
        var copy = new LineupRecord
        {
            Id = lineup.Id,
            PlayerId = lineup.PlayerId,
            ClubId = lineup.ClubId,
            FormationId = lineup.FormationId,
            TeamSkillId = lineup.TeamSkillId,
            LockInterval = lineup.LockInterval,
            Slots = [.. lineup.Slots],
            Bench = [.. lineup.Bench],
            FormationSynergyValues = [.. lineup.FormationSynergyValues],
        };
        var players = LineupsModule.Players(context, copy.Slots.Concat(copy.Bench)).ToList();
        if (freeze)
        {
            var unfit = players.Where(player => !LineupRules.CanPlay(player)).Select(player => player.Id.Oid).ToHashSet(StringComparer.Ordinal);
            copy.Slots = [.. copy.Slots.Select(id => id is not null && unfit.Contains(id) ? null : id)];
            copy.Bench = [.. copy.Bench.Select(id => id is not null && unfit.Contains(id) ? null : id)];
            players.RemoveAll(player => unfit.Contains(player.Id.Oid));
        }

        return new MatchSnapshotSideRecord
        {
            ClubId = clubId,
            IsNpc = club.PlayerId.Length == 0,
            HomeBoost = isHome ? 1 : 0,
            MarkedAsImportant = isHome ? match.IsImportantForHomeClub : match.IsImportantForGuestClub,
            TacticSettings = TacticSettingsModule.Chosen(context, match.Id, clubId),
            FieldPlayers = players,
            Lineup = copy,
        };
    }
}
