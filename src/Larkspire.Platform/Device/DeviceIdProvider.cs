using Larkspire.Platform.Common;

namespace Larkspire.Platform.Device;

/// <summary>
/// A random id made at first use in "&lt;data&gt;/standins/device-id", outside the preference store, so deleting all
/// preferences keeps it as a phone keeps its secure id; a new data folder is a reinstall and gets a new one.
/// </summary>
public sealed class DeviceIdProvider : IDeviceIdProvider
{
    private readonly string path;
    private string? id;

    public DeviceIdProvider(StandInStorage storage)
    {
        path = Path.Combine(storage.RootFolder(), "device-id");
    }

    public string DeviceId => id ??= ReadOrCreate();

    private string ReadOrCreate()
    {
        if (Directory.Exists(path))
        {
            var aside = StandInStorage.SetAside(path);
            Larkspire.Engine.Log.Warning($"A folder stood where the device id file belongs; it was moved to {aside} and a new device id is made.");
        }
        else if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var existing))
        {
            return existing.ToString("D");
        }

        var created = Guid.NewGuid().ToString("D");
        StandInStorage.WriteAllTextAtomic(path, created);
        return created;
    }
}
