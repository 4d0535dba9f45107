using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.ClubPreparations;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.SquadDynamics;
using Larkspire.LocalBackend.Modules.Tactics;
using Larkspire.LocalBackend.Modules.World;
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
        ArgumentNullException.ThrowIfNull(context);
        return LockTime(context.Configuration, match);
    }

    public static long LockTime(ConfigurationCatalogue configuration, MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(match);
        return match.StartTime - LineupsModule.LockInterval(configuration);
    }

    /// <summary>The stored snapshot, frozen now when the lock has passed, or a live one.</summary>
    public static StoredMatchSnapshot For(RequestContext context, MatchRecord match) => For(WorldWork.Of(context), match);

    /// <summary>The same for work without a session: the match's own job freezes it at the lock.</summary>
    public static StoredMatchSnapshot For(WorldWork work, MatchRecord match)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(match);
        if (work.Transaction.Get(Snapshots, match.Id) is { IsFrozen: true } frozen)
            return frozen;
        var isLocked = work.NowMs >= LockTime(work.Configuration, match);
        var stored = new StoredMatchSnapshot { Snapshot = Build(work, match, isLocked), IsFrozen = isLocked };
        if (isLocked)
            work.Transaction.Put(Snapshots, match.Id, null, stored);
        return stored;
    }

    public static void Store(RequestContext context, MatchRecord match, StoredMatchSnapshot stored)
    {
        ArgumentNullException.ThrowIfNull(context);
        Store(context.Transaction, match, stored);
    }

    public static void Store(StoreTransaction transaction, MatchRecord match, StoredMatchSnapshot stored)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(match);
        transaction.Put(Snapshots, match.Id, null, stored);
    }

    /// <summary>
    /// The home side's boost from the calculation properties: a fraction, or a percentage when above 1, as the
    /// calculation reads it; none when the properties name none.
    /// </summary>
    public static double HomeBoost(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        return configuration.FindProperty(MatchCalculationModule.PropertiesShortCode)?.GetDouble("homeBoost") ?? 0;
    }

    private static MatchSnapshotRecord Build(WorldWork work, MatchRecord match, bool freeze) => new()
    {
        Id = match.Id,
        MatchId = match.Id,
        IncludeRawDataOnResultSend = true,
        DrawPossible = match.Type != MatchKind.Tournament,
        Home = Side(work, match, match.ClubHome, true, freeze),
        Guest = Side(work, match, match.ClubGuest, false, freeze),
    };

    private static MatchSnapshotSideRecord Side(WorldWork work, MatchRecord match, string clubId, bool isHome, bool freeze)
    {
        var club = work.Transaction.Get(ClubModule.Clubs, clubId) ?? new ClubRecord { Id = clubId, IsNpc = true };
        var lineup = LineupsModule.ForClub(work, club);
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
        var players = LineupsModule.Players(work.Transaction, copy.Slots.Concat(copy.Bench)).ToList();
        if (freeze)
        {
            var unfit = players.Where(player => !LineupRules.CanPlay(player, work.NowMs)).Select(player => player.Id.Oid).ToHashSet(StringComparer.Ordinal);
            copy.Slots = [.. copy.Slots.Select(id => id is not null && unfit.Contains(id) ? null : id)];
            copy.Bench = [.. copy.Bench.Select(id => id is not null && unfit.Contains(id) ? null : id)];
            players.RemoveAll(player => unfit.Contains(player.Id.Oid));
        }

        return new MatchSnapshotSideRecord
        {
            ClubId = clubId,
            IsNpc = club.PlayerId.Length == 0,
            HomeBoost = isHome ? HomeBoost(work.Configuration) : 0,
            MarkedAsImportant = isHome ? match.IsImportantForHomeClub : match.IsImportantForGuestClub,
            TacticSettings = TacticSettingsModule.Chosen(work.Transaction, work.Configuration, match.Id, clubId),
            // A computer club never prepares, and a backend without club preparation has none: the client then
            // counts the levels as 0.
            Preparation = work.Transaction.Keeps(ClubPreparationModule.Instances)
                && work.Transaction.Get(ClubPreparationModule.Instances, clubId) is { } preparation
                ? ClubPreparationModule.Wire(preparation, true)
                : null,
            // Without the formulas document there are no values to compute; the client then reads no squad dynamic.
            SquadDynamic = work.Configuration.FindProperty(SquadDynamicModule.ShortCode) is { } squadDynamic
                ? SquadDynamicModule.Wire(work.Transaction, squadDynamic, clubId, work.NowMs, WorldModule.YearMs(work.Configuration), true)
                : null,
            FieldPlayers = players,
            Lineup = copy,
        };
    }
}
