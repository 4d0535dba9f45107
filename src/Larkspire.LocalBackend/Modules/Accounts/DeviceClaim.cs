namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// A device id a social connect may act on: a known device only with the secret it showed at first contact,
/// an unknown one only with a secret to remember. Without one the request has no device, so knowing a device
/// id neither signs in as its account nor moves it to another.
/// </summary>
internal sealed record DeviceClaim(string DeviceId, string SecretHash, string? AccountId);
