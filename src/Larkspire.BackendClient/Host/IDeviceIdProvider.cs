namespace Larkspire.BackendClient;

/// <summary>This installation's device id, made once on the first run.</summary>
public interface IDeviceIdProvider
{
    string DeviceId { get; }
}
