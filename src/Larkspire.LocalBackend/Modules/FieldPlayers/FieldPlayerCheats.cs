using Larkspire.LocalBackend.Modules.Cheats;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.Transfers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.FieldPlayers;

/// <summary>
/// The developer cheats on the caller's own squad. Each changed player is stored and pushed as updated, so an open
/// squad screen follows at once; a squad with nothing to change is refused with the reason.
/// </summary>
public static class FieldPlayerCheats
{
    /// <summary>The top of the freshness, form and morale scales.</summary>
    public const double TopCondition = 9;

    /// <summary>How far below the star threshold a "close to a star" player is put.</summary>
    public const int CloseToStarGap = 3;

    /// <summary>The strength a star needs when the balancing document does not say.</summary>
    public const int DefaultStarThreshold = 85;

    // Injury kinds last 12 hours plus 6 hours per kind, as the client's injury table says.
    private const int InjuryKinds = 13;
    private const long HourMs = 3_600_000L;

    public static void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Cheat("GiveRandomInjury", GiveRandomInjury);
        registry.Cheat("DeleteRandomInjury", DeleteRandomInjury);
        registry.Cheat("ActivateAllSkills", ActivateAllSkills);
        registry.Cheat("GiveAlmostStarPlayer", context => RaiseTowardsStar(context, 0));
        registry.Cheat("GiveCloseToStarPlayer", context => RaiseTowardsStar(context, CloseToStarGap));
        registry.Cheat("GodMode", GodMode);
    }

    public static long InjuryDuration(int kind) => (12 + 6L * kind) * HourMs;

    public static int StarThreshold(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode)?.GetInt("starPlayerStrengthThreshold") ?? DefaultStarThreshold;
    }

    private static void GiveRandomInjury(RequestContext context)
    {
        var (club, squad) = Squad(context);
        var healthy = squad.Where(player => !IsInjured(player, context.NowMs)).ToList();
        if (healthy.Count == 0)
            throw Refused("Every player of the caller's club is injured already.");
        var draw = new WorldDraw(club.Id, "cheatInjury", context.NowMs);
        var player = draw.Pick(healthy);
        var duration = InjuryDuration(draw.Next(0, InjuryKinds));
        player.Injury = new FieldPlayerInjuryRecord(context.NowMs + duration, duration);
        Save(context, player);
    }

    private static void DeleteRandomInjury(RequestContext context)
    {
        var (club, squad) = Squad(context);
        var injured = squad.Where(player => IsInjured(player, context.NowMs)).ToList();
        if (injured.Count == 0)
            throw Refused("No player of the caller's club is injured.");
        var player = new WorldDraw(club.Id, "cheatHealing", context.NowMs).Pick(injured);
        player.Injury = null;
        Save(context, player);
    }

    // Every slot a player has counts as active; a player without slots has nothing to activate, and a squad whose
    // slots are all active already is answered as done.
    private static void ActivateAllSkills(RequestContext context)
    {
        var (_, squad) = Squad(context);
        foreach (var player in squad.Where(player => player.ActiveSkillSlots < player.SkillSlots.Count))
        {
            player.ActiveSkillSlots = player.SkillSlots.Count;
            Save(context, player);
        }
    }

    // The caller's strongest player still below the target is raised to it, with the potential to go on to a star.
    private static void RaiseTowardsStar(RequestContext context, int gap)
    {
        var (_, squad) = Squad(context);
        var threshold = StarThreshold(context);
        var target = threshold - gap;
        var player = squad.Where(candidate => candidate.Strength < target).OrderByDescending(candidate => candidate.Strength).FirstOrDefault()
            ?? throw Refused("Every player of the caller's club is that strong already.");
        player.Strength = target;
        player.StrengthProgress = Math.Max(player.StrengthProgress, target);
        player.Potential = Math.Max(player.Potential, threshold);
        Save(context, player);
    }

    // The whole squad at its best: healed, rested, in form and content.
    private static void GodMode(RequestContext context)
    {
        var (_, squad) = Squad(context);
        foreach (var player in squad)
        {
            player.Injury = null;
            player.Freshnes = TopCondition;
            player.Form = TopCondition;
            player.Moral = TopCondition;
            Save(context, player);
        }
    }

    private static bool IsInjured(FieldPlayerRecord player, long nowMs) => player.Injury is { } injury && injury.EndTime > nowMs;

    /// <summary>The caller's club and its players; a caller without either is refused with the reason.</summary>
    internal static (ClubRecord Club, IReadOnlyList<FieldPlayerRecord> Players) Squad(RequestContext context)
    {
        var club = context.Transaction.FindBy(ClubModule.Clubs, "playerId", context.PlayerId).FirstOrDefault()?.Record
            ?? throw Refused("The caller has no club.");
        var players = FieldPlayerCollections.OfClub(context.Transaction, club.Id);
        return players.Count == 0 ? throw Refused("The caller's club has no players.") : (club, players);
    }

    /// <summary>Stores the caller's changed player and pushes it, so an open squad screen follows at once.</summary>
    internal static void Save(RequestContext context, FieldPlayerRecord player)
    {
        TransferList.Save(context.Transaction, player, context.PlayerId);
        context.Outbox.QueueScript(context.PlayerId, TransfersModule.FieldPlayerUpdated, FieldPlayerWire.Record(player), player.Id.Oid);
    }

    private static RequestRefusal Refused(string reason) => new(BackendErrors.GameRule(CheatsModule.NotAnswered, reason));
}
