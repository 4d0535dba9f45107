namespace Larkspire.Platform.Device;

/// <summary>The device's secure id. It identifies the guest account, so it is a credential: never log it or send it to analytics.</summary>
public interface IDeviceIdProvider
{
    string DeviceId { get; }
}
