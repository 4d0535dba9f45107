using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>Creates accounts for both logins, and runs what the other modules give a new account in the same transaction.</summary>
internal sealed class NewAccounts
{
    public IReadOnlyList<AccountCreatedHandler> Handlers { get; set; } = [];

    public AccountRecord Create(RequestContext context)
    {
        SignUpThrottle.Take(context);
        var account = AccountBook.Create(context);
        foreach (var handler in Handlers)
            handler(context, account.Id);
        return account;
    }
}
