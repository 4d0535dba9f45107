using System.Security.Cryptography;
using System.Text;

namespace Larkspire.Engine;

/// <summary>
/// A stable id for this device and user: a digest of the machine id, the user name and this game's own key, so the
/// raw machine id never leaves the machine. Without a readable machine id, a random id kept in the data folder.
/// </summary>
internal static class DeviceIdentifier
{
    private const string ApplicationKey = "larkspire-device-id";
    private const string FileName = "device-id";
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    public static string For(string persistentDataPath, Action<string> warn)
    {
        var machineId = ReadMachineId();
        if (machineId is not null)
        {
            var digest = SHA256.HashData(Encoding.UTF8.GetBytes($"{ApplicationKey}\n{machineId}\n{Environment.UserName}"));
            return Convert.ToHexStringLower(digest.AsSpan(0, 16));
        }

        return KeptId(Path.Combine(persistentDataPath, FileName), warn);
    }

    private static string? ReadMachineId()
    {
        foreach (var file in MachineIdFiles)
        {
            try
            {
                var text = File.ReadAllText(file).Trim();
                if (text.Length > 0)
                {
                    return text;
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // The next place may have it.
            }
        }

        return null;
    }

    private static string KeptId(string path, Action<string> warn)
    {
        try
        {
            if (File.Exists(path))
            {
                var kept = File.ReadAllText(path).Trim();
                if (kept.Length == 32 && kept.All(Uri.IsHexDigit))
                {
                    return kept.ToLowerInvariant();
                }
            }

            var made = Guid.NewGuid().ToString("N");
            File.WriteAllText(path, made);
            return made;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            warn($"The device id could not be kept in {path}: {error.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }
}
