/*
 * Registers two request handlers, one that opens a session for whatever device id is sent, without
 * checking it, and one that ends the session.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>A stand-in authentication: the device id is taken as the account id.</summary>
public sealed class LoginModule : IBackendModule
{
    public string Name => "TestLogin";

    public void Register(ModuleRegistry registry)
    {
        registry.Request(RequestTypes.DeviceAuthentication, context =>
        {
            var account = context.Attributes.IdText(WireKeys.DeviceId);
            // The session is started first because the reply carries its token.
            var token = context.StartSession(account);
            context.Reply.AddString(WireKeys.UserId, account).AddString(WireKeys.AuthToken, token);
        }, open: true);
        registry.Request(RequestTypes.EndSession, context => context.EndSession());
    }
}
