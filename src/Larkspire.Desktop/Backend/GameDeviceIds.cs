using com.quorvane.larkspire.util;
using ClientDeviceIds = Larkspire.BackendClient.IDeviceIdProvider;
using PlatformDeviceIds = Larkspire.Platform.Device.IDeviceIdProvider;

namespace Larkspire.Desktop.Backend;

/// <summary>
/// The id the client authenticates with: the game's own device id. The platform's device id provider is put in
/// place as the game's device service, so client and game code always name the same device.
/// </summary>
public sealed class GameDeviceIds : ClientDeviceIds
{
    private readonly Engine.Engine engine;

    public GameDeviceIds(Engine.Engine engine, PlatformDeviceIds platform)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(platform);
        this.engine = engine;
        SystemInfoUtil.UseDeviceService(engine, platform);
    }

    /// <summary>Read on the engine's main flow.</summary>
    public string DeviceId
    {
        get
        {
            engine.CheckThread();
            return SystemInfoUtil.deviceUniqueIdentifier;
        }
    }
}
