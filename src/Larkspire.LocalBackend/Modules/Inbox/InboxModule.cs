using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>
/// The managers' letters. Every module writes its letters through <see cref="Write(RequestContext, string, LetterDraft)"/>,
/// which stores the letter with the backend's id and clock and pushes it to its account; a manager reads and marks
/// only his own letters. A new account finds a welcome letter waiting.
/// </summary>
public sealed class InboxModule : IBackendModule
{
    public const string LetterReceived = "inboxMessageRecieved";

    /// <summary>The largest attribution data kept, as JSON text.</summary>
    public const int MaxConversionDataLength = 4096;

    public const string DaysWithoutAdsKey = "daysWithoutAdsForNPUs";

    /// <summary>The game's own default when the "game" document names no advert-free days.</summary>
    public const long DefaultDaysWithoutAds = 30;

    private const long DayMs = 86_400_000L;

    public static readonly DocumentCollection<LetterRecord> Letters = new("letters") { KeepsInsertOrder = true };

    public static readonly DocumentCollection<SystemMessageReadRecord> SystemMessageReads = new("systemMessageReads");

    public static readonly DocumentCollection<ConversionDataRecord> ConversionData = new("conversionData");

    public string Name => "Inbox";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Letters);
        registry.Collection(SystemMessageReads);
        registry.Collection(ConversionData);
        registry.Collection(ConsolationLetters.Sent);
        registry.AccountCreated(Welcome);
        registry.Event("getInboxLetters", GetLetters);
        registry.Event("markLetterAsRead", MarkLetterAsRead);
        registry.Event("markSystemMessageAsRead", MarkSystemMessageAsRead);
        registry.Event("sendShopToRemoveAdsLetter", SendShopToRemoveAdsLetter);
        registry.Event("trackConversionData", TrackConversionData);
        registry.Event(ConsolationLetters.Event, ConsolationLetters.Send);
        CheatLetters.Register(registry);
    }

    /// <summary>Stores a new letter for <paramref name="accountId"/> and pushes it; the account sees it at once when online.</summary>
    public static LetterRecord Write(RequestContext context, string accountId, LetterDraft draft)
    {
        ArgumentNullException.ThrowIfNull(context);
        return Write(context.Transaction, context.Outbox, context.Ids, context.NowMs, accountId, draft);
    }

    /// <summary>The same for work outside a request, such as a job.</summary>
    public static LetterRecord Write(StoreTransaction transaction, PushOutbox outbox, ObjectIdGenerator ids, long nowMs, string accountId, LetterDraft draft)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        ArgumentNullException.ThrowIfNull(outbox);
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentNullException.ThrowIfNull(draft);
        var letter = Record(ids, nowMs, accountId, draft);
        transaction.Put(Letters, letter.Id, accountId, letter);
        outbox.QueueScript(accountId, LetterReceived, LetterWire.Record(letter), letter.Id);
        return letter;
    }

    /// <summary>The stored form of a draft, with a new id, sent at <paramref name="nowMs"/>.</summary>
    public static LetterRecord Record(ObjectIdGenerator ids, long nowMs, string accountId, LetterDraft draft)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentException.ThrowIfNullOrEmpty(accountId);
        ArgumentNullException.ThrowIfNull(draft);
        ArgumentException.ThrowIfNullOrEmpty(draft.LetterType);
        return new LetterRecord
        {
            Id = ids.NewId(),
            PlayerId = accountId,
            LetterType = draft.LetterType,
            SendDate = nowMs,
            Sender = draft.Sender,
            Entities = draft.Entities.ToList(),
            KeyValuePairs = (draft.Parameters ?? new RequestData()).ToJson(),
            CustomBody = draft.CustomBody,
            CustomHeadline = draft.CustomHeadline,
        };
    }

    /// <summary>The account's letters in the order they were written.</summary>
    public static IReadOnlyList<LetterRecord> Of(StoreTransaction transaction, string accountId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        return transaction.FindByOwner(Letters, accountId).Select(document => document.Record).ToList();
    }

    /// <summary>An entity naming the account's manager.</summary>
    public static LetterEntityRecord MyPlayer(RequestContext context, string accountId) => new()
    {
        Key = LetterEntityTypes.MyPlayer,
        EntityType = LetterEntityTypes.Player,
        EntityId = accountId,
        EntityName = AccountBook.Find(context, accountId)?.DisplayName ?? "",
    };

    /// <summary>An entity naming the account's club; none while the account has no club.</summary>
    public static LetterEntityRecord? MyClub(StoreTransaction transaction, string accountId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        var club = transaction.FindBy(ClubModule.Clubs, "playerId", accountId).Select(document => document.Record).FirstOrDefault();
        return club is null
            ? null
            : new LetterEntityRecord { Key = LetterEntityTypes.MyClub, EntityType = LetterEntityTypes.Club, EntityId = club.Id, EntityName = club.Name };
    }

    /// <summary>The board writes to the manager.</summary>
    public static LetterEntityRecord Board() => new() { EntityType = LetterEntityTypes.System, EntitySubType = LetterEntityTypes.Board };

    private static void Welcome(RequestContext context, string accountId)
    {
        var entities = new List<LetterEntityRecord> { MyPlayer(context, accountId) };
        if (MyClub(context.Transaction, accountId) is { } club)
            entities.Add(club);
        Write(context, accountId, new LetterDraft(LetterTypes.Welcome, Board()) { Entities = entities });
    }

    private static void GetLetters(RequestContext context) =>
        context.ScriptData.AddObjectList("letters", Of(context.Transaction, context.PlayerId).Select(letter => (BackendData?)LetterWire.Record(letter)));

    // Marking a letter read twice answers alike: the client may repeat it after a lost reply.
    private static void MarkLetterAsRead(RequestContext context)
    {
        var id = context.Attributes.Id("lId");
        var letter = context.LoadOwned(Letters, "lId", id);
        if (letter.Read)
            return;
        letter.Read = true;
        context.Transaction.Put(Letters, letter.Id, letter.PlayerId, letter);
    }

    private static void MarkSystemMessageAsRead(RequestContext context)
    {
        var id = context.Attributes.Id("messageId");
        context.Transaction.Put(SystemMessageReads, context.PlayerId, context.PlayerId,
            new SystemMessageReadRecord { MessageId = id, ReadAt = context.NowMs });
    }

    // The client asks a day before its adverts start; the backend holds the same rule, so no account gets the letter
    // early or as a Supporter. Where the rule does not hold the answer is success all the same, with nothing written.
    private static void SendShopToRemoveAdsLetter(RequestContext context)
    {
        if (Of(context.Transaction, context.PlayerId).Any(letter => letter.LetterType == LetterTypes.ShopToRemoveAds))
            return;
        var account = AccountsModule.Own(context);
        var days = context.Configuration.FindProperty(VipPoints.GameProperty)?.GetLong(DaysWithoutAdsKey) ?? DefaultDaysWithoutAds;
        if (VipPoints.TierNow(context, account) >= VipPoints.Tier.Supporter || account.CreatedMs >= context.NowMs - (days - 1) * DayMs)
            return;
        Write(context, context.PlayerId, new LetterDraft(LetterTypes.ShopToRemoveAds, Board()) { Entities = [MyPlayer(context, context.PlayerId)] });
    }

    private static void TrackConversionData(RequestContext context)
    {
        var data = context.Attributes.Object("conversionData").ToJson();
        if (data.Length > MaxConversionDataLength)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("conversionData"));
        if (context.Transaction.Get(ConversionData, context.PlayerId) is not null)
            return;
        context.Transaction.Put(ConversionData, context.PlayerId, context.PlayerId, new ConversionDataRecord { Data = data, ReceivedAt = context.NowMs });
        if (AccountBook.Find(context, context.PlayerId) is { } account)
        {
            account.HasConversionData = true;
            AccountBook.Save(context, account);
        }
    }
}
