using Larkspire.BackendClient;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Player;

/// <summary>
/// The manager's own account beyond the login: consent, e-mail address and the special-offer history.
/// Every change of the account record pushes "playerUpdated" with the final record.
/// </summary>
public sealed class PlayerModule : IBackendModule
{
    public const int MaxEmailLength = 254;
    public const int MaxShortCodeLength = 64;

    /// <summary>More offers than the catalogue could ever hold; it bounds what one account can store.</summary>
    public const int MaxOfferEntries = 500;

    public static readonly DocumentCollection<OfferHistoryRecord> OfferHistories = new("offerHistories");

    public string Name => "Player";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(OfferHistories);
        registry.Event("acceptDsgvo", AcceptDsgvo);
        registry.Event("setPlayerEmail", SetPlayerEmail);
        registry.Event("getPlayerOfferHistory", GetPlayerOfferHistory);
        registry.Event("updatePlayerOfferHistory", UpdatePlayerOfferHistory);
        // The developer cheat: every special offer counts as never shown and never bought again.
        registry.Cheat("ResetAllSpecialOffers", context => context.Transaction.Delete(OfferHistories, context.PlayerId));
    }

    private static void AcceptDsgvo(RequestContext context)
    {
        var account = AccountsModule.Own(context);
        account.DsgvoAccepted = true;
        account.DsgvoAcceptedMs = context.NowMs;
        Save(context, account);
    }

    private static void SetPlayerEmail(RequestContext context)
    {
        var email = context.Attributes.Text("email", MaxEmailLength).Trim();
        if (email.Any(char.IsControl))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("email"));
        var account = AccountsModule.Own(context);
        account.Email = email;
        Save(context, account);
    }

    private static void GetPlayerOfferHistory(RequestContext context)
    {
        var history = context.Transaction.Get(OfferHistories, context.PlayerId) ?? new OfferHistoryRecord();
        var entries = new RequestData();
        foreach (var (shortCode, entry) in history.Entries)
        {
            var data = new RequestData().AddNumber("firstSeenAt", entry.FirstSeenAt);
            if (entry.BuyTime is { } bought)
                data.AddNumber("buyTime", bought);
            entries.AddObject(shortCode, data);
        }
        context.ScriptData.AddObject("offerHistory", entries);
    }

    // The client only reports that it showed an offer: the server sets the time of the first report, and a
    // purchase time comes from a verified purchase alone, never from the report.
    private static void UpdatePlayerOfferHistory(RequestContext context)
    {
        var entry = new AttributeReader(context.Attributes.Object("entry"));
        var shortCode = entry.Text("shortCode", MaxShortCodeLength);
        if (!ContentNames.IsValid(shortCode))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("shortCode"));
        var history = context.Transaction.Get(OfferHistories, context.PlayerId) ?? new OfferHistoryRecord();
        if (history.Entries.ContainsKey(shortCode))
            return;
        if (history.Entries.Count >= MaxOfferEntries)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("entry"));
        history.Entries[shortCode] = new OfferHistoryEntry { FirstSeenAt = context.NowMs };
        context.Transaction.Put(OfferHistories, context.PlayerId, context.PlayerId, history);
    }

    private static void Save(RequestContext context, AccountRecord account)
    {
        AccountBook.Save(context, account);
        AccountWire.QueueUpdate(context, account);
    }
}
