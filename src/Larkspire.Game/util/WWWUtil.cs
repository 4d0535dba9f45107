using System.Collections;
using System.Globalization;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Downloads a file and keeps a copy in the persistent data folder, which is used again while the backend's
/// last-modified time has not changed. Dates are kept in an invariant round-trip form and compared in whole
/// seconds, so a kept copy is found again whatever the device culture or the fraction of the server's time.
/// </summary>
public class WWWUtil : Behaviour
{
    public const string LastDownloadSuffix = "lastDownLoad";

    private const string NoDownloadYet = "1970-01-01";

    public void LoadBytes(string fileName, string url, DateTime? lastModified, Action<byte[]> callback, Action<string>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsPlainFileName(fileName))
        {
            Report($"Cannot keep {fileName} in persistent data path: a file name must not name a folder", errorCallback);
            return;
        }

        var filePath = Path.Combine(Application.PersistentDataPath, fileName);
        var key = filePath + LastDownloadSuffix;
        if (lastModified.HasValue && SameSecond(StoredDate(key), lastModified.Value) && TryReadKept(filePath, out var kept))
        {
            if (BuildInfo.IsDebugBuild)
            {
                GameLog.Message($"Found file {filePath} in persistent data path");
            }
            callback(kept);
            return;
        }

        StartRoutine(Download(fileName, url, lastModified, filePath, key, callback, errorCallback));
    }

    /// <summary>One name in the folder: no separators, no parent step, nothing that leaves the folder.</summary>
    public static bool IsPlainFileName(string? fileName) =>
        !string.IsNullOrWhiteSpace(fileName)
        && fileName.IndexOfAny(['/', '\\']) < 0
        && fileName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && fileName != "."
        && !fileName.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(fileName);

    private IEnumerator Download(
        string fileName, string url, DateTime? lastModified, string filePath, string key, Action<byte[]> callback, Action<string>? errorCallback)
    {
        using var request = GameWeb.Session.Get(url);
        yield return request.Send();

        if (request.Result != WebRequestResult.Success)
        {
            Report(string.Format(CultureInfo.InvariantCulture, "Cannot load from {0} error: {1}", url, request.Error), errorCallback);
            yield break;
        }

        var bytes = request.Data;
        if (BuildInfo.IsDebugBuild)
        {
            GameLog.Message($"Loaded {fileName} from {url}");
        }

        if (lastModified.HasValue)
        {
            Keep(fileName, filePath, key, bytes, lastModified.Value);
        }
        else
        {
            GameLog.Error($"Cannot write bytes to file {fileName} because lastModified doesn't have a value");
        }

        callback(bytes);
    }

    // The date is stored only after the file is complete, so a failed write never passes for a kept copy.
    private static void Keep(string fileName, string filePath, string key, byte[] bytes, DateTime lastModified)
    {
        var temporary = filePath + ".download";
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, filePath, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"Cannot write bytes to file {fileName}. Exception: {e.Message}");
            TryDelete(temporary);
            return;
        }

        var preferences = LocalPreferences.Store;
        preferences.SetString(key, WholeSeconds(lastModified).ToString("o", CultureInfo.InvariantCulture));
        preferences.Save();
    }

    private static DateTime? StoredDate(string key)
    {
        var text = LocalPreferences.Store.GetString(key, NoDownloadYet);
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var stored) ? stored : null;
    }

    private static bool SameSecond(DateTime? stored, DateTime lastModified) =>
        stored.HasValue && WholeSeconds(stored.Value) == WholeSeconds(lastModified);

    private static DateTime WholeSeconds(DateTime value)
    {
        var utc = value.Kind == DateTimeKind.Utc ? value : value.ToUniversalTime();
        return new DateTime(utc.Ticks - utc.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
    }

    // A kept copy that cannot be read is downloaded again rather than reported.
    private static bool TryReadKept(string filePath, out byte[] bytes)
    {
        bytes = [];
        if (!File.Exists(filePath))
        {
            return false;
        }
        try
        {
            bytes = File.ReadAllBytes(filePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"Cannot read file {filePath}, loading it again. Exception: {e.Message}");
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"Cannot delete {path}. Exception: {e.Message}");
        }
    }

    private static void Report(string message, Action<string>? errorCallback)
    {
        if (errorCallback is null)
        {
            GameLog.Warning(message);
            return;
        }
        errorCallback(message);
    }
}
