/*
 * Registers new accounts as fans of another manager and works out the bonus those fans bring.
 * Register hands RegisterFan and GetFanBonus to the registry as event handlers, and the two meet
 * in the Registrations collection. RegisterFan stores a record under the fan's account id with the
 * chosen manager as owner; GetFanBonus counts the records the caller owns and combines that count
 * with the club's last rank and the configured rules.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Fans;

/// <summary>
/// The fans of a manager: new accounts register once, within their first week, as the fan of an existing other
/// manager; the fan bonus follows from the members, the fan clubs they make up and the fans' morale.
/// </summary>
public sealed class FansModule : IBackendModule
{
    public const string ShortCode = "Fans";
    /// <summary>
    /// Comes to 604,800,000 ms. RegisterFan refuses only ages above it, so an account exactly seven
    /// days old still registers.
    /// </summary>
    public const long RegistrationWindowMs = 7 * 86_400_000L;
    public const int AlreadyRegistered = 1301;
    public const int RegistrationClosed = 1302;
    /// <summary>
    /// Rank 1 is the best, so this is the worst place. GetFanBonus also falls back to it for an
    /// unusable rank and for a missing goal.
    /// </summary>
    public const int LowestRank = 14;

    public static readonly DocumentCollection<FanRecord> Registrations = new("fanRegistrations");

    private readonly ClubModule clubs;

    public FansModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "Fans";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Registrations);
        registry.Property(ShortCode);
        registry.Event("registerFan", RegisterFan);
        registry.Event("getFanBonus", GetFanBonus);
    }

    /// <summary>The morale level of a club at <paramref name="rank"/> against the fans' goal: two levels either way of OK.</summary>
    public static int MoraleLevel(int rank, int goal) => (goal - rank) switch
    {
        >= 4 => 4,
        >= 1 => 3,
        >= -1 => 2,
        >= -4 => 1,
        _ => 0,
    };

    private static void RegisterFan(RequestContext context)
    {
        var benificiary = context.Attributes.HexIdText("benificiaryPlayerId");
        // Ids are compared without regard to case, so respelling the caller's own id does not get
        // past the check. The caller's own id and an unknown id get the same refusal.
        if (string.Equals(benificiary, context.PlayerId, StringComparison.OrdinalIgnoreCase) || AccountBook.Find(context, benificiary) is null)
            throw new RequestRefusal(BackendErrors.UnknownEntity("benificiaryPlayerId"));
        var fan = AccountBook.Find(context, context.PlayerId) ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
        if (context.NowMs - fan.CreatedMs > RegistrationWindowMs)
            throw new RequestRefusal(BackendErrors.GameRule(RegistrationClosed, "Only a new account registers as a fan."));
        // Registrations are keyed by the fan's id, so one account holds one registration whichever
        // manager it names.
        if (context.Transaction.Get(Registrations, fan.Id) is not null)
            throw new RequestRefusal(BackendErrors.GameRule(AlreadyRegistered, "The account is a fan already."));
        // The third argument makes the manager the owner, which is what FindByOwner in GetFanBonus
        // counts by.
        context.Transaction.Put(Registrations, fan.Id, benificiary, new FanRecord { BenificiaryPlayerId = benificiary, RegisteredAt = context.NowMs });
    }

    private void GetFanBonus(RequestContext context)
    {
        var rules = context.Configuration.FindProperty(ShortCode) ?? new RequestData();
        var members = context.Transaction.FindByOwner(Registrations, context.PlayerId).Count;
        // At least 1, so a configured zero cannot cause a division by zero. Partial clubs are
        // dropped: 25 members at 10 per club make 2 fan clubs.
        var perClub = Math.Max(1, rules.GetInt("membersPerFanClub") ?? 1);
        var fanClubs = members / perClub;
        var club = clubs.Own(context);
        var rank = club.LastSeasonLeagueRank is >= 1 and <= LowestRank ? club.LastSeasonLeagueRank : LowestRank;
        var goal = rules.GetInt("placementGoal") ?? LowestRank;
        // Math.Clamp throws when its lower bound exceeds its upper one, so the limit is made
        // non-negative. With goal 10, rank 14 and 0.01 per rank, the raw -0.04 is held at -0.02.
        var maxMoraleBonus = Math.Abs(rules.GetFloat("maxMoraleBonus") ?? 0.02f);
        var moraleBonus = Math.Clamp((goal - rank) * (rules.GetFloat("moraleBonusPerRank") ?? 0f), -maxMoraleBonus, maxMoraleBonus);
        var morale = new RequestData()
            .AddNumber("morale", MoraleLevel(rank, goal))
            .AddNumber("bonus", moraleBonus)
            .AddNumber("rank", rank)
            .AddNumber("placementGoal", goal);
        // Both settings default to 0, so a positive budget bonus needs the rate and the cap
        // configured.
        var budgetBonus = Math.Min(members * (rules.GetFloat("memberBudgetBonus") ?? 0f), rules.GetFloat("maxMemberBudgetBonus") ?? 0f);
        context.ScriptData.AddObject("fanBonus", new RequestData()
            .AddNumber("memberCount", members)
            .AddObject("fanMorale", morale)
            .AddNumber("fanClubCount", fanClubs)
            .AddNumber("activeFanClubCount", fanClubs)
            .AddNumber("activeFirstLeagueFanClubCount", club.LeagueStep == 1 ? fanClubs : 0)
            .AddNumber("leagueStepFanClubs", 0)
            .AddNumber("matchBonus", fanClubs * (rules.GetFloat("fanClubMatchBonus") ?? 0f))
            .AddNumber("budgetBonus", budgetBonus)
            .AddNumber("fanClubBudgetBonus", fanClubs * (rules.GetFloat("fanClubBudgetBonus") ?? 0f))
            .AddNumber("leagueStepBudgetBonus", 0f));
    }
}
