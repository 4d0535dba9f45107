using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inbox;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.SeasonGoals;

/// <summary>
/// The board's letters about a manager's season goal. The goal entity names the goal's season: the device loads the
/// goal of a letter by its season.
/// </summary>
public static class SeasonGoalLetters
{
    public const string Received = "SeasonGoalReceived";
    public const string Fulfilled = "SeasonGoalFulfilled";
    public const string Missed = "SeasonGoalMissed";

    public const string GoalEntityType = "SeasonGoal";
    public const string GoalKey = "goal";

    /// <summary>Whether the goal's manager has a letter of this type about the goal's season.</summary>
    public static bool Written(StoreTransaction transaction, string letterType, SeasonGoalRecord goal)
    {
        ArgumentNullException.ThrowIfNull(goal);
        return InboxModule.Of(transaction, goal.PlayerId).Any(letter => letter.LetterType == letterType
            && letter.Entities.Any(entity => entity.Key == GoalKey && entity.EntityId == goal.SeasonId.Oid));
    }

    public static void Write(StoreTransaction transaction, PushOutbox outbox, ObjectIdGenerator ids, long nowMs, string letterType, SeasonGoalRecord goal)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(goal);
        var entities = new List<LetterEntityRecord>
        {
            new()
            {
                Key = LetterEntityTypes.MyPlayer,
                EntityType = LetterEntityTypes.Player,
                EntityId = goal.PlayerId,
                EntityName = transaction.Get(AccountCollections.Accounts, goal.PlayerId)?.DisplayName ?? "",
            },
        };
        if (InboxModule.MyClub(transaction, goal.PlayerId) is { } club)
            entities.Add(club);
        entities.Add(new LetterEntityRecord { Key = GoalKey, EntityType = GoalEntityType, EntityId = goal.SeasonId.Oid, EntityName = goal.Type });
        InboxModule.Write(transaction, outbox, ids, nowMs, goal.PlayerId, new LetterDraft(letterType, InboxModule.Board()) { Entities = entities });
    }
}
