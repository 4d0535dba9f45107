using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.LocalBackend.Bench;

/// <summary>The least authentication that starts a real session: the device id is taken as the account id.</summary>
internal sealed class BenchLoginModule : IBackendModule
{
    public string Name => "BenchLogin";

    public void Register(ModuleRegistry registry) =>
        registry.Request(RequestTypes.DeviceAuthentication, context =>
        {
            var account = context.Attributes.IdText(WireKeys.DeviceId);
            context.Reply.AddString(WireKeys.UserId, account).AddString(WireKeys.AuthToken, context.StartSession(account));
        }, open: true);
}
