/*
 * Returns the id given at construction at every read.
 */
namespace Larkspire.Game.Tests.backend.session;

public sealed class FixedDevice(string id) : Larkspire.Platform.Device.IDeviceIdProvider
{
    public string DeviceId => id;
}
