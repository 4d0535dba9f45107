using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.LocalBackend.Bench;

/// <summary>
/// The least authentication that starts a real session: the device id is taken as the account id; and one budget
/// booking of the caller, for timing the ledger's write.
/// </summary>
internal sealed class BenchLoginModule : IBackendModule
{
    public const string BookingEvent = "benchBooking";

    public string Name => "BenchLogin";

    public void Register(ModuleRegistry registry)
    {
        // The accounts' own collection, which the friendlies read, without the accounts module's logins.
        registry.Collection(AccountCollections.Accounts);
        registry.Collection(AccountLedger.Bookings);
        registry.Request(RequestTypes.DeviceAuthentication, context =>
        {
            var account = context.Attributes.IdText(WireKeys.DeviceId);
            context.Reply.AddString(WireKeys.UserId, account).AddString(WireKeys.AuthToken, context.StartSession(account));
        }, open: true);
        registry.Event(BookingEvent, context =>
            AccountLedger.Credit(context, AccountsModule.Own(context), AccountLedger.Budget, 1, "sponsoring", "bench"));
    }
}
