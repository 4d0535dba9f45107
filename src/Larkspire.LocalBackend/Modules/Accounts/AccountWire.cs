/*
 * Turns an account record into the request data the client reads. Write fills a target and its
 * script data as two separate objects, which suits a reply, while Record runs Write on fresh
 * objects and nests the script data for a push. QueueUpdate builds such a record and hands it to
 * the outbox under the account's own id. The account itself is only read here.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>The one writer of the account record in the client's exact keys.</summary>
public static class AccountWire
{
    public const string PlayerUpdated = "playerUpdated";

    /// <summary>Writes the record's members into <paramref name="target"/>; the script data goes into <paramref name="scriptData"/>.</summary>
    public static void Write(AccountRecord account, RequestData target, RequestData scriptData)
    {
        target.AddString(WireKeys.UserId, account.Id).AddString(WireKeys.DisplayName, account.DisplayName);
        // Six keys are written whatever the array holds: index 0 becomes "currency1" and index 5
        // "currency6". A shorter array gives 0 for the rest, and entries past the sixth are not
        // sent.
        for (var index = 0; index < 6; index++)
            target.AddNumber("currency" + (index + 1), index < account.Currencies.Length ? account.Currencies[index] : 0);
        var external = new RequestData();
        if (account.SocialId.Length > 0)
            external.AddString("FB", account.SocialId);
        // Sent even without a linked profile, as an empty object.
        target.AddObject("externalIds", external);
        target.AddObject("location", new RequestData()
            .AddString("city", "")
            .AddString("country", account.Country));
        scriptData.AddNumber("sessionCountTotal", account.SessionCountTotal);
        // A null day leaves the key out instead of sending 0, which would read as a real day
        // number.
        if (account.LastFriendlyMatchDay is { } day)
            scriptData.AddNumber("lastFriendlyMatch", day);
        scriptData.AddBoolean("hasConversionData", account.HasConversionData);
        if (account.LastTrainingsCampMs is { } camp)
            scriptData.AddNumber("lastTrainingsCamp", camp);
        // Until the currency is first updated, the creation time stands in for its timestamp.
        scriptData.AddNumber("currency5UpdateTimestamp", account.Currency5UpdatedMs ?? account.CreatedMs)
            .AddNumber("created", account.CreatedMs)
            .AddNumber("revenue", account.Revenue)
            .AddBoolean("showAppRating", account.ShowAppRating)
            .AddString("currentRegistrationId", account.CurrentRegistrationId);
        var consent = new RequestData().AddBoolean("accepted", account.DsgvoAccepted);
        // The time is optional and independent of the flag, which is written in either case.
        if (account.DsgvoAcceptedMs is { } accepted)
            consent.AddNumber("timeStamp", accepted);
        scriptData.AddObject("dsgvoState", consent);
        var segments = new RequestData();
        foreach (var (name, value) in account.Segments)
            segments.AddString(name, value);
        scriptData.AddObject("segments", segments);
    }

    /// <summary>The whole record as one object, its script data nested, as pushes carry it.</summary>
    public static RequestData Record(AccountRecord account)
    {
        var record = new RequestData();
        var scriptData = new RequestData();
        Write(account, record, scriptData);
        return record.AddObject(WireKeys.ScriptData, scriptData);
    }

    /// <summary>Tells the account's own client its record changed; one push per transaction carries the final record.</summary>
    public static void QueueUpdate(Larkspire.LocalBackend.Protocol.RequestContext context, AccountRecord account) =>
        QueueUpdate(context.Outbox, account);

    /// <summary>
    /// The record is built during this call, so a field changed afterwards needs another call to
    /// reach the client.
    /// </summary>
    public static void QueueUpdate(Larkspire.LocalBackend.Pushes.PushOutbox outbox, AccountRecord account) =>
        outbox.QueueScript(account.Id, PlayerUpdated, Record(account), account.Id);
}
