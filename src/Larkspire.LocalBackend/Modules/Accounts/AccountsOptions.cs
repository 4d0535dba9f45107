namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>What the accounts module needs from the host's wiring.</summary>
public sealed class AccountsOptions
{
    /// <summary>
    /// The social stand-in's public keys (SubjectPublicKeyInfo, DER) whose tokens sign in. None means no social
    /// login is accepted; no key is built in.
    /// </summary>
    public IReadOnlyList<byte[]> SocialTokenKeys { get; init; } = [];

    /// <summary>The lowest client version allowed to play, sent with every account details reply.</summary>
    public string MinClientVersion { get; init; } = "0.0";
}
