using System.Runtime.CompilerServices;
using Larkspire.Engine;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The device's identifier for the backend. The device service keeps it in its own file, so clearing the
/// preferences does not change it; the preference "DeviceId" holds a copy. It identifies the guest account:
/// never log it.
/// </summary>
public static class SystemInfoUtil
{
    public const string DeviceIdKey = "DeviceId";

    private static readonly ConditionalWeakTable<Engine, string> cachedIds = new();
    private static readonly ConditionalWeakTable<Engine, IDeviceIdProvider> deviceServices = new();

    /// <summary>Read once per run: the cached id, else the stored one, else the device service's, which is then stored.</summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            var engine = Engine.Current;
            if (cachedIds.TryGetValue(engine, out var cached) && !string.IsNullOrEmpty(cached))
            {
                return cached;
            }

            var preferences = LocalPreferences.For(engine);
            var id = preferences.GetString(DeviceIdKey);
            if (string.IsNullOrEmpty(id))
            {
                id = DeviceService(engine).DeviceId;
                preferences.SetString(DeviceIdKey, id);
                preferences.Save();
            }

            cachedIds.AddOrUpdate(engine, id);
            return id;
        }
    }

    /// <summary>Puts a device service in place for a run (the host's own, or a test's).</summary>
    public static void UseDeviceService(Engine engine, IDeviceIdProvider deviceIds)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(deviceIds);
        deviceServices.AddOrUpdate(engine, deviceIds);
    }

    private static IDeviceIdProvider DeviceService(Engine engine) =>
        deviceServices.GetValue(engine, created => new DeviceIdProvider(new StandInStorage(created.PersistentDataPath)));
}
