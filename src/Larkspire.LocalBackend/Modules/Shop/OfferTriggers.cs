using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayerBalancing;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>
/// The events of a club's season that special offers wait for: how its league ended, the players its manager bought
/// and its budget going below zero. Each is recorded for the manager's account as it happens.
/// </summary>
public static class OfferTriggers
{
    public const int LeagueRelegation = 2;
    public const int LeaguePromotion = 3;
    public const int AlmostPromoted = 4;
    public const int AlmostRelegated = 5;
    public const int TopTalentBought = 6;
    public const int StrongFieldPlayerBought = 7;
    public const int BudgetDeficit = 8;

    /// <summary>A talent is young and promises at least this many stars.</summary>
    public const int TopTalentMinStars = 4;
    public const int TopTalentMaxAge = 21;

    /// <summary>A strong player is at least this strong now.</summary>
    public const int StrongMinStrength = 70;

    public static readonly DocumentCollection<BudgetDeficitRecord> Deficits = new("budgetDeficits");

    /// <summary>A managed club's final rank: up or down a step, or one rank from either.</summary>
    public static void LeagueEnded(WorldWork work, string accountId, int rank, int clubs, int promotions, int relegations, int leagueStep)
    {
        ArgumentNullException.ThrowIfNull(work);
        int? trigger = rank <= promotions ? LeaguePromotion
            : rank > clubs - relegations ? LeagueRelegation
            : promotions > 0 && rank == promotions + 1 ? AlmostPromoted
            : relegations > 0 && rank == clubs - relegations ? AlmostRelegated
            : null;
        if (trigger is { } kind)
            ShopModule.RecordEvent(work.Transaction, work.Ids, accountId, kind, new RequestData().AddNumber("leagueStep", leagueStep), work.NowMs);
    }

    /// <summary>A player joined a manager's club: a young talent, a strong player, or neither.</summary>
    public static void PlayerBought(WorldWork work, string accountId, FieldPlayerRecord player)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(player);
        var stars = PotentialStars(work, player.Potential);
        var data = new RequestData().AddNumber("strength", player.Strength).AddNumber("potentialStars", stars);
        if (player.Age <= TopTalentMaxAge && stars >= TopTalentMinStars)
            ShopModule.RecordEvent(work.Transaction, work.Ids, accountId, TopTalentBought, data, work.NowMs);
        if (player.Strength >= StrongMinStrength)
            ShopModule.RecordEvent(work.Transaction, work.Ids, accountId, StrongFieldPlayerBought, data, work.NowMs);
    }

    /// <summary>After a budget booking: the first booking that takes the budget below zero records a deficit.</summary>
    public static void BudgetBooked(StoreTransaction transaction, PushOutbox outbox, AccountRecord account, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(account);
        var budget = account.Currencies[AccountLedger.Budget - 1];
        var state = transaction.Get(Deficits, account.Id);
        if (budget >= 0)
        {
            if (state is { InDeficit: true })
                transaction.Put(Deficits, account.Id, account.Id, new BudgetDeficitRecord());
            return;
        }

        if (state is { InDeficit: true })
            return;
        transaction.Put(Deficits, account.Id, account.Id, new BudgetDeficitRecord { InDeficit = true, SinceMs = nowMs });
        // The booking hands over no id source; one deficit per account and moment needs no more than this.
        var id = AccountBook.KeyOf("budgetDeficit:" + account.Id + ":" + nowMs)[..24];
        ShopModule.RecordEvent(transaction, id, account.Id, BudgetDeficit, new RequestData().AddNumber("budget", budget), nowMs);
    }

    // The game's potential stars: one per threshold of the balancing's list the potential reaches, at least one.
    private static int PotentialStars(WorldWork work, double potential)
    {
        var thresholds = work.Configuration.FindProperty(FieldPlayerBalancingModule.ShortCode)?.GetLongList("potential") ?? [];
        var stars = 1;
        for (var index = 0; index < thresholds.Count; index++)
        {
            if (potential >= thresholds[index])
                stars = index + 1;
        }

        return stars;
    }
}
