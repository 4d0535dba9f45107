using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// The guest login. An unknown device id creates its account at first contact and remembers the hash of the
/// installation's secret; later logins of that device id must show the same secret, and wrong ones are slowed.
/// </summary>
internal sealed class DeviceAuthentication
{
    public const string DeviceSecret = "deviceSecret";
    public const int MaxDeviceIdLength = 64;
    public const int MaxSecretLength = 128;

    public DeviceAuthentication(NewAccounts accounts)
    {
        Accounts = accounts;
    }

    public NewAccounts Accounts { get; }

    public void Handle(RequestContext context)
    {
        var deviceId = context.Attributes.IdText(WireKeys.DeviceId, MaxDeviceIdLength);
        if (deviceId.Length == 0)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.DeviceId));
        var secret = context.Attributes.Text(DeviceSecret, MaxSecretLength);
        if (!DeviceSecretForm.IsWellFormed(secret))
            throw new RequestRefusal(BackendErrors.InvalidAttribute(DeviceSecret));
        var deviceKey = AccountBook.KeyOf(deviceId);
        if (DeviceLoginThrottle.IsHeldBack(context, deviceKey))
            throw new RequestRefusal(BackendErrors.TooManyAttempts(DeviceSecret));
        var secretHash = AccountBook.KeyOf(secret);
        var device = AccountBook.Device(context, deviceId);
        var account = AccountBook.Find(context, device?.AccountId);
        if (device is null || account is null)
        {
            var created = Accounts.Create(context);
            AccountBook.MapDevice(context, deviceId, created.Id, secretHash);
            AccountBook.SignIn(context, created, newPlayer: true);
            return;
        }
        if (device.SecretHash.Length == 0)
            AccountBook.MapDevice(context, deviceId, account.Id, secretHash);
        else if (!AccountBook.SecretMatches(device, secretHash))
        {
            DeviceLoginThrottle.Failed(context, deviceKey);
            throw new RequestRefusal(BackendErrors.InvalidAttribute(DeviceSecret));
        }
        DeviceLoginThrottle.Succeeded(context, deviceKey);
        AccountBook.SignIn(context, account, newPlayer: false);
    }

    /// <summary>
    /// The device a social connect may act on. A wrong secret counts as no device rather than a refusal, so an
    /// installation that lost its secret still reaches the account its profile is linked to; it is slowed the same.
    /// </summary>
    public DeviceClaim? Claim(RequestContext context)
    {
        var deviceId = context.Attributes.OptionalIdText(WireKeys.DeviceId, MaxDeviceIdLength);
        var secret = context.Attributes.OptionalText(DeviceSecret, MaxSecretLength);
        if (string.IsNullOrEmpty(deviceId) || !DeviceSecretForm.IsWellFormed(secret))
            return null;
        var deviceKey = AccountBook.KeyOf(deviceId);
        if (DeviceLoginThrottle.IsHeldBack(context, deviceKey))
            return null;
        var secretHash = AccountBook.KeyOf(secret!);
        var device = AccountBook.Device(context, deviceId);
        var account = AccountBook.Find(context, device?.AccountId);
        if (device is null || account is null)
            return new DeviceClaim(deviceId, secretHash, null);
        if (!AccountBook.SecretMatches(device, secretHash))
        {
            DeviceLoginThrottle.Failed(context, deviceKey);
            return null;
        }
        DeviceLoginThrottle.Succeeded(context, deviceKey);
        return new DeviceClaim(deviceId, secretHash, account.Id);
    }
}
