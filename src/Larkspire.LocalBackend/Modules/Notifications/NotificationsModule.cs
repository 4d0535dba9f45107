/*
 * Stores a manager's push id and device system, and takes that entry away again. RegisterPush
 * writes a new document owned by the manager, notes its id on the account and answers it; the
 * client sends that id back to Unsubscribe. The document and the account's CurrentRegistrationId
 * are two halves of one state, so a change to one has to consider the other.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Notifications;

/// <summary>
/// Push registrations of the session's manager, their removal, and the notification configuration property. A
/// manager's registration of a push id replaces that manager's earlier one of the same id; the account names the
/// latest registration until its unsubscription succeeds.
/// </summary>
public sealed class NotificationsModule : IBackendModule
{
    public const int MaxDeviceOsLength = 16;
    public const int MaxPushIdLength = 256;
    public const string ConfigurationProperty = "notificationConfiguration";
    public const string RegistrationId = "registrationId";

    public static readonly DocumentCollection<PushRegistrationRecord> Registrations = new("pushRegistrations");

    public string Name => "Notifications";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Registrations);
        registry.Property(ConfigurationProperty, new DocumentSchema().List("data", nonEmpty: true));
        registry.Request(RequestTypes.PushRegistration, RegisterPush);
        registry.Event("unsubscribePushNotification", Unsubscribe);
    }

    private static void RegisterPush(RequestContext context)
    {
        var playerId = context.PlayerId;
        var deviceOs = context.Attributes.Text(WireKeys.DeviceOs, MaxDeviceOsLength);
        var pushId = context.Attributes.Text(WireKeys.PushId, MaxPushIdLength);
        if (deviceOs.Length == 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.DeviceOs));
        if (pushId.Length == 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.PushId));
        // Looked up before the first write, so a missing account stops the request with nothing
        // changed.
        var account = AccountBook.Find(context, playerId) ?? throw new InvalidDataException("The caller's account is not stored.");
        // Only this manager's documents are searched: another manager with the same push id keeps
        // his registration.
        foreach (var earlier in context.Transaction.FindByOwner(Registrations, playerId).Where(d => d.Record.PushId == pushId))
            context.Transaction.Delete(Registrations, earlier.Id);
        // A repeated push id still gets a fresh registration id, so the id of the replaced
        // registration no longer finds a document.
        var registrationId = context.Ids.NewId();
        context.Transaction.Put(Registrations, registrationId, playerId,
            new PushRegistrationRecord { PlayerId = playerId, DeviceOs = deviceOs, PushId = pushId, RegisteredMs = context.NowMs });
        account.CurrentRegistrationId = registrationId;
        AccountBook.Save(context, account);
        context.Reply.AddString(RegistrationId, registrationId);
    }

    // An id no longer stored counts as removed, so a retry after a lost reply is harmless.
    private static void Unsubscribe(RequestContext context)
    {
        var playerId = context.PlayerId;
        // The attribute named for the push id carries the registration id here, the value
        // RegisterPush answered.
        var registrationId = context.Attributes.IdText(WireKeys.PushId);
        var stored = context.Transaction.GetDocument(Registrations, registrationId);
        if (stored is null)
            return;
        if (stored.Owner != playerId)
            throw new RequestRefusal(BackendErrors.ForeignEntity(WireKeys.PushId));
        context.Transaction.Delete(Registrations, registrationId);
        var account = AccountBook.Find(context, playerId) ?? throw new InvalidDataException("The caller's account is not stored.");
        // After registering A and then B the account names B: removing A deletes its document but
        // must leave B on the account.
        if (account.CurrentRegistrationId != registrationId)
            return;
        account.CurrentRegistrationId = "";
        AccountBook.Save(context, account);
    }
}
