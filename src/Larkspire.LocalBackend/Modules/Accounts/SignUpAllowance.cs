namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>When one address may next create an account, kept in the store so every host sharing it counts alike.</summary>
public sealed class SignUpAllowance
{
    /// <summary>The time the address's earlier sign-ups are paid off; each sign-up moves it one interval on.</summary>
    public long PaidOffAtMs { get; set; }
}
