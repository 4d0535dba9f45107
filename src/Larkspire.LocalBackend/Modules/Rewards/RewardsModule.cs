using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Rewards;

/// <summary>
/// Letter rewards per account, collected once through the ledger, and rewarded player actions. An app rating counts
/// once per account, stops the prompt and grants the reward configured for it on a letter; a repeat changes nothing.
/// </summary>
public sealed class RewardsModule : IBackendModule
{
    public const string RateUs = "rateUs";
    public const int MaxActionTypeLength = 64;
    public const string ActionRewardsCatalogue = "actionRewards";
    public const string RewardKey = "Reward";
    public const string LetterEntityKey = "reward";

    public static readonly DocumentCollection<LetterRewardRecord> Rewards = new("letterRewards");

    private readonly bool writesRewardLetters;

    /// <param name="writesRewardLetters">Whether a first rating's reward comes on a letter; a backend without an inbox grants none.</param>
    public RewardsModule(bool writesRewardLetters = true) => this.writesRewardLetters = writesRewardLetters;

    public string Name => "Rewards";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Rewards);
        registry.Catalogue(ActionRewardsCatalogue, new DocumentSchema().Object(RateUs).Whole(ActionRewardsProblem));
        registry.Event("onRewardedAction", OnRewardedAction);
        registry.Event("getRewardByPlayerAndRewardId", context => context.ScriptData.AddObject(RewardKey, Wire(Own(context))));
        registry.Event("applyRewardByPlayerAndRewardId", Apply);
    }

    /// <summary>Creates an uncollected reward for the account, for a letter to carry under <see cref="LetterEntityKey"/>; answers its id.</summary>
    public static string Create(StoreTransaction transaction, ObjectIdGenerator ids, long nowMs, string accountId, long currency1, long currency2, string reason)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentOutOfRangeException.ThrowIfNegative(currency1);
        ArgumentOutOfRangeException.ThrowIfNegative(currency2);
        var id = ids.NewId();
        transaction.Put(Rewards, id, accountId, new LetterRewardRecord
        {
            Id = id, PlayerId = accountId, Currency1 = currency1, Currency2 = currency2, TimeStamp = nowMs, Reason = reason,
        });
        return id;
    }

    /// <summary>The letter entity that names a reward.</summary>
    public static LetterEntityRecord Entity(string rewardId) =>
        new() { Key = LetterEntityKey, EntityType = LetterEntityTypes.Reward, EntityId = rewardId };

    private void OnRewardedAction(RequestContext context)
    {
        var actionType = context.Attributes.Text("actionType", MaxActionTypeLength);
        if (actionType != RateUs)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("actionType"));
        var account = AccountsModule.Own(context);
        if (account.RatedApp)
            return;
        account.RatedApp = true;
        account.ShowAppRating = false;
        AccountBook.Save(context, account);
        if (!writesRewardLetters || context.Configuration.FindCatalogue(ActionRewardsCatalogue)?.GetData(RateUs) is not { } grant)
            return;
        var rewardId = Create(context.Transaction, context.Ids, context.NowMs, account.Id, grant.GetLong("currency1") ?? 0, grant.GetLong("currency2") ?? 0, "rate_us");
        InboxModule.Write(context, account.Id, new LetterDraft(LetterTypes.ActionReward, InboxModule.Board()) { Entities = [Entity(rewardId)] });
    }

    // Collected once: a second collection answers the consumed record and grants nothing.
    private static void Apply(RequestContext context)
    {
        var reward = Own(context);
        if (!reward.IsConsumed)
        {
            new RewardGrant(reward.Currency1, reward.Currency2, [], []).CreditTo(context, AccountsModule.Own(context), reward.Reason);
            reward.IsConsumed = true;
            context.Transaction.Put(Rewards, reward.Id, reward.PlayerId, reward);
        }

        context.ScriptData.AddObject(RewardKey, Wire(reward));
    }

    /// <summary>The caller's reward named by "rewardId"; another account's is as unknown as a missing one.</summary>
    private static LetterRewardRecord Own(RequestContext context) =>
        context.Transaction.Get(Rewards, context.Attributes.Id("rewardId")) is { } reward && reward.PlayerId == context.PlayerId
            ? reward
            : throw new RequestRefusal(BackendErrors.UnknownEntity("rewardId"));

    private static RequestData Wire(LetterRewardRecord reward) => new RequestData()
        .AddObject("_id", new RequestData().AddString("$oid", reward.Id))
        .AddNumber("currency1", reward.Currency1)
        .AddNumber("currency2", reward.Currency2)
        .AddNumber("timeStamp", reward.TimeStamp)
        .AddBoolean("isConsumed", reward.IsConsumed);

    private static (string Key, string Reason)? ActionRewardsProblem(BackendData document)
    {
        foreach (var action in document.Keys)
        {
            var grant = document.GetData(action);
            var budget = grant?.GetLong("currency1") ?? -1;
            var coins = grant?.GetLong("currency2") ?? -1;
            if (grant is null || budget < 0 || coins < 0 || budget + coins == 0)
                return (action, "must grant budget, coins or both");
        }

        return null;
    }
}
