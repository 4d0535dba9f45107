namespace Larkspire.BackendClient.Testing;

public sealed class FixedDeviceIdProvider : IDeviceIdProvider
{
    public FixedDeviceIdProvider(string deviceId)
    {
        DeviceId = deviceId;
    }

    public string DeviceId { get; }
}
