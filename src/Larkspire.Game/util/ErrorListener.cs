/*
 * Buffers recent problem lines in memory and merges them into a file on request. Record appends to
 * UnpersistedLogs, which runs oldest first, while the file runs newest first, so both readers
 * reverse the buffer. DumpLog moves the buffer into the file; GetLogs returns the same merged view
 * without changing either.
 */
using System.Globalization;
using System.Reflection;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Keeps the last 30 error, warning and exception lines of the log and stores them, newest first, in the
/// file "errorLogs" of the data folder, from where the help desk sends them.
/// </summary>
public class ErrorListener
{
    public const int LIMIT = 30;
    public const string LogFileName = "errorLogs";

    public static readonly List<string> UnpersistedLogs = new(LIMIT);

    private static bool recording;

    public static string LogFilePath => Path.Combine(DataFolder(), LogFileName);

    internal static Func<string> DataFolder { get; set; } = () => AppContext.BaseDirectory;

    internal static Func<DateTime> UtcClock { get; set; } = () => DateTime.UtcNow;

    private static string AppVersion { get; } =
        typeof(ErrorListener).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";

    public static string[] GetLogs()
    {
        var lines = NewestFirst(UnpersistedLogs).ToList();
        try
        {
            lines.AddRange(ReadSavedLines());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // If the file cannot be read, the buffered lines are still returned.
            GameLog.Exception(e);
        }
        return lines.Take(LIMIT).ToArray();
    }

    public static void DumpLog()
    {
        if (UnpersistedLogs.Count == 0)
        {
            return;
        }
        try
        {
            // The saved lines must be read before the write, which replaces the whole file.
            var saved = ReadSavedLines();
            var lines = NewestFirst(UnpersistedLogs).Take(LIMIT).ToList();
            // New lines take their places first: 12 buffered lines leave room for 18 saved ones,
            // and the oldest saved lines fall out.
            lines.AddRange(saved.Take(LIMIT - lines.Count));
            File.WriteAllLines(LogFilePath, lines);
            // The buffer is cleared only after a successful write, so a failed dump keeps its
            // lines for the next attempt.
            UnpersistedLogs.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Exception(e);
        }
    }

    /// <summary>Takes one log message; only errors, warnings and exceptions are kept.</summary>
    internal static void Record(string level, string message, string stackTrace)
    {
        // The flag drops any message logged while a line is being recorded, which would otherwise
        // let a failure here call itself endlessly.
        if (recording || level is not ("Error" or "Warning" or "Exception"))
        {
            return;
        }
        recording = true;
        try
        {
            if (UnpersistedLogs.Count > LIMIT - 1)
            {
                // Trims the oldest lines down to 29, so the one added next makes 30.
                UnpersistedLogs.RemoveRange(0, UnpersistedLogs.Count - (LIMIT - 1));
            }
            UnpersistedLogs.Add(FormatLine(level, message, stackTrace));
        }
        catch (Exception e)
        {
            GameLog.Exception(e);
        }
        finally
        {
            recording = false;
        }
    }

    private static string FormatLine(string level, string message, string stackTrace)
    {
        var time = UtcClock().ToString(CultureInfo.CurrentCulture);
        var line = $"{time} ({AppVersion}): {level} {message}: {stackTrace}";
        // The file is read back line by line, so each message must fit on one line. Replacing
        // "\r\n" first turns the pair into one space, not two.
        return line.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ');
    }

    private static IEnumerable<string> NewestFirst(List<string> lines) => Enumerable.Reverse(lines);

    private static string[] ReadSavedLines() => File.Exists(LogFilePath) ? File.ReadAllLines(LogFilePath) : [];
}
