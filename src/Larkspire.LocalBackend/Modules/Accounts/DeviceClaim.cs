using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// A device id a social connect may act on: a known device only with the secret it showed at first contact,
/// an unknown one only with a secret to remember. Without one the request has no device, so knowing a device
/// id neither signs in as its account nor moves it to another.
/// </summary>
internal sealed record DeviceClaim(string DeviceId, string SecretHash, string? AccountId)
{
    public static DeviceClaim? Of(RequestContext context)
    {
        var deviceId = context.Attributes.OptionalIdText(WireKeys.DeviceId, DeviceAuthentication.MaxDeviceIdLength);
        var secret = context.Attributes.OptionalText(DeviceAuthentication.DeviceSecret, DeviceAuthentication.MaxSecretLength);
        if (deviceId is null || secret is null || secret.Length < DeviceAuthentication.MinSecretLength)
            return null;
        var secretHash = AccountBook.KeyOf(secret);
        var device = AccountBook.Device(context, deviceId);
        var account = AccountBook.Find(context, device?.AccountId);
        if (device is null || account is null)
            return new DeviceClaim(deviceId, secretHash, null);
        return AccountBook.SecretMatches(device, secretHash) ? new DeviceClaim(deviceId, secretHash, account.Id) : null;
    }
}
