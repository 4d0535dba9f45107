using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// The guest login. An unknown device id creates its account at first contact and remembers the hash of the
/// installation's secret; later logins of that device id must show the same secret.
/// </summary>
internal static class DeviceAuthentication
{
    public const string DeviceSecret = "deviceSecret";
    public const int MaxDeviceIdLength = 64;
    public const int MaxSecretLength = 128;
    public const int MinSecretLength = 16;

    public static void Handle(RequestContext context)
    {
        var deviceId = context.Attributes.IdText(WireKeys.DeviceId, MaxDeviceIdLength);
        var secret = context.Attributes.Text(DeviceSecret, MaxSecretLength);
        if (secret.Length < MinSecretLength)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(DeviceSecret));
        var secretHash = AccountBook.KeyOf(secret);
        var device = AccountBook.Device(context, deviceId);
        var account = AccountBook.Find(context, device?.AccountId);
        if (device is null || account is null)
        {
            var created = AccountBook.Create(context);
            AccountBook.MapDevice(context, deviceId, created.Id, secretHash);
            AccountBook.SignIn(context, created, newPlayer: true);
            return;
        }
        if (device.SecretHash.Length == 0)
            AccountBook.MapDevice(context, deviceId, account.Id, secretHash);
        else if (!AccountBook.SecretMatches(device, secretHash))
            throw new RequestRefusal(BackendErrors.InvalidAttribute(DeviceSecret));
        AccountBook.SignIn(context, account, newPlayer: false);
    }
}
