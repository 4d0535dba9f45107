using System.Buffers.Text;
using System.Security.Cryptography;
using com.quorvane.larkspire.util;
using StandInStorage = Larkspire.Platform.Common.StandInStorage;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>
/// This installation's secret, sent with the device id at every device login so that the id alone signs
/// nobody in. 256 random bits, made at first use and kept in a file only the user can read; never logged.
/// </summary>
public sealed class DeviceSecret
{
    public const string FileName = "device-secret";

    private const int SecretBytes = 32;
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string path;
    private string? secret;

    public DeviceSecret(string folder) => path = Path.Combine(folder, FileName);

    public string Value => secret ??= ReadOrCreate();

    private string ReadOrCreate()
    {
        if (File.Exists(path))
        {
            Restrict(path);
            var stored = File.ReadAllText(path).Trim();
            if (IsWellFormed(stored))
            {
                return stored;
            }

            GameLog.Warning("The device secret file was damaged; a new one is made, and the guest account of this installation can no longer be reached.");
        }

        var created = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(SecretBytes));
        StandInStorage.WriteAllTextAtomic(path, created);
        return created;
    }

    private static bool IsWellFormed(string text) => text.Length == 43 && Base64Url.IsValid(text);

    private static void Restrict(string file)
    {
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(file) != UserOnly)
        {
            File.SetUnixFileMode(file, UserOnly);
        }
    }
}
