/*
 * Answers two client events around one stored gift record per account. getDailyGiftInstance rolls
 * and stores a gift when the stored one belongs to another day; collectDailyGift credits whatever
 * is stored and never rolls. A gift must therefore have been asked for before it can be collected.
 * Both handlers reply with the same wire shape, so the client sees the collected flag change.
 */
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.DailyGift;

/// <summary>
/// One gift per account and UTC day, drawn from the world's seed, the account and the day, so asking again gives the same
/// gift. Collecting takes the gift last answered to the account, once: a run that spans midnight collects the gift it shows.
/// </summary>
public sealed class DailyGiftModule : IBackendModule
{
    public const int AlreadyCollected = 1301;
    public const string BudgetCategory = "prizeMoney";
    public const string BudgetReason = "daily_gift";
    public const long DayMs = 86_400_000L;

    public static readonly DocumentCollection<DailyGiftRecord> Gifts = new("dailyGifts");

    private readonly WorldModule world;

    public DailyGiftModule(WorldModule world)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.world = world;
    }

    public string Name => "DailyGift";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Gifts);
        // The check registered here is what lets Draw read the document without testing its
        // fields.
        registry.Catalogue(DailyGiftCatalogue.Name, new DocumentSchema().Whole(DailyGiftCatalogue.Problem));
        registry.Event("getDailyGiftInstance", GetDailyGiftInstance);
        registry.Event("collectDailyGift", CollectDailyGift);
    }

    private void GetDailyGiftInstance(RequestContext context)
    {
        // Whole days since the epoch, rounded down: 200,000,000 ms is day 2.
        var day = (int)(context.NowMs / DayMs);
        var gift = context.Transaction.Get(Gifts, context.PlayerId);
        // A new day replaces the record even if its gift was not collected, so gifts do not pile
        // up.
        if (gift is null || gift.RolledDay != day)
        {
            var document = context.Configuration.FindCatalogue(DailyGiftCatalogue.Name) ?? throw new InvalidDataException("The daily gifts are not served.");
            // The "|gift|" part keeps this seed text apart from the one the login bonus builds
            // from the same world, account and day.
            var (type, amount) = DailyGiftCatalogue.Draw(document, new SeededRandom(StableHash.Of(world.Seed + "|gift|" + context.PlayerId + "|" + day)));
            // Collected stays false by default, which opens the new gift for collection.
            gift = new DailyGiftRecord { RolledDay = day, RewardType = type, RewardAmount = amount };
            context.Transaction.Put(Gifts, context.PlayerId, context.PlayerId, gift);
        }

        context.ScriptData.AddObject("dailyGiftInstance", Wire(gift));
    }

    private static void CollectDailyGift(RequestContext context)
    {
        // One refusal covers both an account with no gift yet and a gift already taken. The stored
        // day is not compared with today.
        if (context.Transaction.Get(Gifts, context.PlayerId) is not { Collected: false } gift)
            throw new RequestRefusal(BackendErrors.GameRule(AlreadyCollected, "There is no gift to collect."));
        var account = AccountsModule.Own(context);
        // A gift of nothing matches neither branch: no credit is made, but it is still marked
        // collected below.
        if (gift.RewardType == DailyGiftCatalogue.Coins)
            AccountLedger.Credit(context, account, AccountLedger.Coins, gift.RewardAmount);
        else if (gift.RewardType == DailyGiftCatalogue.Budget)
            AccountLedger.Credit(context, account, AccountLedger.Budget, gift.RewardAmount, BudgetCategory, BudgetReason);
        gift.Collected = true;
        // Storing the flag is what makes a second collect fail the check at the top.
        context.Transaction.Put(Gifts, context.PlayerId, context.PlayerId, gift);
        context.ScriptData.AddObject("dailyGiftInstance", Wire(gift));
    }

    private static RequestData Wire(DailyGiftRecord gift) => new RequestData()
        .AddNumber("rewardType", gift.RewardType).AddNumber("rewardAmount", gift.RewardAmount).AddBoolean("collected", gift.Collected)
        .AddNumber("rolledDay", gift.RolledDay);
}
