namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// One installation: the account its device id maps to and the SHA-256 of the secret it showed at first
/// contact, so that knowing a device id alone does not sign anyone in.
/// </summary>
public sealed class DeviceRecord
{
    public string AccountId { get; set; } = "";

    /// <summary>Lower-case hex; empty only for a device recorded before its secret was asked for, set at its next device login.</summary>
    public string SecretHash { get; set; } = "";
}
