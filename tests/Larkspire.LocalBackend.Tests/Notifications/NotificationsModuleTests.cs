/*
 * Checks push registrations through two clients logged in to separate accounts on one host. The
 * constructor fills the assets folder, starts the host and logs both clients in; xUnit builds a
 * new instance, and so a new host and data folder, for each test. Tests write through Register and
 * Unsubscribe, then compare the reply with two other views: the documents in the store, read by
 * Stored, and the registration id in the account's details, read by CurrentRegistrationId. A
 * shared counter keeps the helpers' request ids distinct.
 */
using System.Text.Json;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Notifications;
using Larkspire.LocalBackend.Tests.Accounts;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Notifications;

/// <summary>Push registrations of the session's manager and their removal, the account's registration id and the shipped configuration.</summary>
/// <summary>Run on each store by <see cref="NotificationsModuleOnSqliteTests"/> and <see cref="NotificationsModuleOnPostgresTests"/>.</summary>
public abstract class NotificationsModuleTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly AssetsFixture assets = new();
    private readonly ManualBackendClock clock = new(TestBackend.StartMs);
    private readonly BackendHost host;
    private readonly TestClient client;
    private readonly TestClient other;
    /// <summary>
    /// Ends every request id the helpers build. With a fixed id, a second Register with the same
    /// text would count as a repeat and get the archived reply instead of storing again.
    /// </summary>
    private int requests;

    protected NotificationsModuleTests(StoreKind kind)
    {
        // Has to be in the assets folder before the host starts on it; the configuration test
        // reads it back through a property request.
        assets.ShippedProperty("notificationConfiguration");
        host = BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = data.Path,
                StoreConnection = PostgresServer.DatabaseFor(kind),
                Log = new ListLog(),
                Clock = clock,
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = assets.Root,
            },
            new AccountsModule(new AccountsOptions()),
            new NotificationsModule());
        client = new TestClient(host);
        client.Send("login", AccountsBackend.DeviceLogin("device-1", AccountsBackend.InstallationSecret));
        // A different device and secret give this client its own account, so ownership can be
        // tested from both sides.
        other = new TestClient(host);
        other.Send("login", AccountsBackend.DeviceLogin("device-2", AccountsBackend.OtherSecret));
    }

    /// <summary>
    /// The host goes first because it was started on both folders.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        assets.Dispose();
        data.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Three registrations leave two documents: the second replaces the first because the push id
    /// is the same, while the third has a push id of its own. Each reply still carries a new id, so
    /// the id handed out first is no longer stored.
    /// </summary>
    [SkippableFact]
    public void ARegistrationIsStoredForTheCallerAndNamedByTheAccountAndTheSamePushIdAgainReplacesIt()
    {
        var first = Register(client, "local", "local-token");
        var second = Register(client, "local", "local-token");
        var elsewhere = Register(client, "local", "other-device");

        Assert.Null(first.ErrorsJson);
        var ids = new[] { first, second, elsewhere }.Select(reply => reply.Data.GetString("registrationId")).ToList();
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{24}$", id));
        Assert.Equal(3, ids.Distinct().Count());
        // Sorting must put the second id before the third, so ids have to rise in the order they
        // are made, although no test moves the clock.
        Assert.Equal([ids[1], ids[2]], Stored(client).Select(r => r.Id).Order());
        Assert.Equal(ids[2], CurrentRegistrationId(client));
        Assert.Equal(["local-token", "other-device"], Stored(client).Select(r => r.Record.PushId).Order());
    }

    /// <summary>
    /// The long system name has 23 characters, while the next test shows 16 accepted. A null push
    /// id leaves the attribute out of the request, so missing and empty are both covered, and the
    /// third argument is the attribute the error must name.
    /// </summary>
    [SkippableTheory]
    [InlineData("", "token", "deviceOS")]
    [InlineData("an-os-name-far-too-long", "token", "deviceOS")]
    [InlineData("local", "", "pushId")]
    [InlineData("local", null, "pushId")]
    public void ARegistrationOutsideTheLimitsIsRefusedAndStoresNothing(string deviceOs, string? pushId, string refused)
    {
        var reply = Register(client, deviceOs, pushId);

        Assert.Contains(refused, reply.ErrorsJson, StringComparison.Ordinal);
        Assert.Empty(Stored(client));
    }

    [SkippableFact]
    public void APushIdOfTheLongestLengthIsKept()
    {
        // Both limits are met exactly here: 16 characters of system name and MaxPushIdLength of
        // push id. One more character in the push id gets a reply without a registration id.
        Assert.Null(Register(client, "sixteen-letters!", new string('t', NotificationsModule.MaxPushIdLength)).ErrorsJson);
        Assert.Null(Register(client, "local", new string('t', NotificationsModule.MaxPushIdLength + 1)).Data.GetString("registrationId"));
    }

    [SkippableFact]
    public void UnsubscribingRemovesOnlyTheCallersOwnRegistrationAndAnIdNoLongerStoredSucceeds()
    {
        var mine = Register(client, "local", "local-token").Data.GetString("registrationId")!;
        var theirs = Register(other, "local", "their-token").Data.GetString("registrationId")!;

        // The event's pushId attribute carries a registration id, not the token, and the error is
        // keyed by that attribute name. The other account's document has to survive the refusal.
        Assert.Equal("""{"pushId":"FORBIDDEN"}""", Unsubscribe(client, theirs).ErrorsJson);
        Assert.Single(Stored(other));

        Assert.Null(Unsubscribe(client, mine).ErrorsJson);
        Assert.Empty(Stored(client));
        Assert.Equal("", CurrentRegistrationId(client));
        // Removing the same id again is no error, so a client may safely retry after losing the
        // first reply.
        Assert.Null(Unsubscribe(client, mine).ErrorsJson);
        Assert.Equal(theirs, CurrentRegistrationId(other));
    }

    /// <summary>
    /// The account's current id is cleared only when that very registration is removed; taking away
    /// an older one must leave it on the latest.
    /// </summary>
    [SkippableFact]
    public void UnsubscribingAnOlderRegistrationKeepsTheAccountsLatest()
    {
        var older = Register(client, "local", "old-device").Data.GetString("registrationId")!;
        var latest = Register(client, "local", "new-device").Data.GetString("registrationId")!;

        Assert.Null(Unsubscribe(client, older).ErrorsJson);

        Assert.Equal(latest, CurrentRegistrationId(client));
    }

    [SkippableFact]
    public void ARepeatedRegistrationRequestIsAnsweredFromTheArchiveAndStoresOnce()
    {
        // Sent directly rather than through Register, because both the request id and the text
        // have to be the same for the archive to answer. Server time is left out of the
        // comparison, as it is not part of what must match.
        var text = RegistrationText("local", "local-token");
        var first = client.Send("same", text);
        var again = client.Send("same", text);

        Assert.Equal(first.WithoutServerTime(), again.WithoutServerTime());
        Assert.Single(Stored(client));
    }

    [SkippableFact]
    public void TheShippedConfigurationEnablesAllTenTypesWithTheRemindersTimes()
    {
        var property = client.Send("p", "{\"requestType\":\"GetPropertyRequest\",\"propertyShortCode\":\"notificationConfiguration\"}").Data.GetData("property")!;
        var entries = property.GetDataList("data")!;

        // The types have to come in the order 1 to 10, so the indexes below are one less than the
        // type: entries[4] is type 5 and entries[5] is type 6.
        Assert.Equal(Enumerable.Range(1, 10), entries.Select(e => e.GetInt("notificationType")!.Value));
        Assert.All(entries, e => Assert.True(e.GetBoolean("enabled")));
        Assert.Equal(["0 20:0 86400"], Times(entries[4]));
        Assert.Equal(["0 13:0 86400", "1 0:0 432000"], Times(entries[5]));
    }

    /// <summary>
    /// Writes each time as "subId hour:minute interval". A missing subId, hour or minute reads as
    /// 0, so an entry with only hour 20 and interval 86400 gives "0 20:0 86400"; a missing interval
    /// would leave the end blank and fail the comparison.
    /// </summary>
    private static List<string> Times(BackendData entry) =>
        entry.GetDataList("configurations")!.Select(t => $"{t.GetInt("subId") ?? 0} {t.GetInt("hour") ?? 0}:{t.GetInt("minute") ?? 0} {t.GetInt("interval")}").ToList();

    private Outbound Register(TestClient who, string deviceOs, string? pushId) => who.Send("r" + requests++, RegistrationText(deviceOs, pushId));

    /// <summary>
    /// Values go through the serializer so that quotes and control characters stay valid JSON. A
    /// null push id drops the attribute instead of sending a JSON null.
    /// </summary>
    private static string RegistrationText(string deviceOs, string? pushId) =>
        $"{{\"requestType\":\"{RequestTypes.PushRegistration}\",\"deviceOS\":{JsonSerializer.Serialize(deviceOs)}"
        + (pushId is null ? "" : $",\"pushId\":{JsonSerializer.Serialize(pushId)}") + "}";

    private Outbound Unsubscribe(TestClient who, string registrationId) =>
        who.Event("u" + requests++, "unsubscribePushNotification", "\"pushId\":" + JsonSerializer.Serialize(registrationId));

    private string AccountId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetString("userId")!;

    /// <summary>
    /// Null when the reply has no scriptData or no such entry, so a test expecting an id fails on
    /// the comparison and not on a null reference.
    /// </summary>
    private string? CurrentRegistrationId(TestClient who) =>
        who.Send("details" + requests++, "{\"requestType\":\"AccountDetailsRequest\"}").Data.GetData("scriptData")?.GetString("currentRegistrationId");

    /// <summary>
    /// The account id is requested before the transaction begins, so no request runs while it is
    /// open, and the list is filled before the transaction is disposed.
    /// </summary>
    private List<Larkspire.LocalBackend.Store.StoredDocument<PushRegistrationRecord>> Stored(TestClient who)
    {
        var accountId = AccountId(who);
        using var transaction = host.Store.Begin();
        return transaction.FindByOwner(NotificationsModule.Registrations, accountId).ToList();
    }
}
