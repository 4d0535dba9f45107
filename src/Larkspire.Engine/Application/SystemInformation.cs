/*
 * Holds device facts in an immutable record, filled either with fixed values or by probing the
 * running machine. The probe reads Linux system files through ReadLines, which turns a missing or
 * unreadable file into an empty array, so its callers fall back to their defaults.
 */
namespace Larkspire.Engine;

/// <summary>What the device reports about itself. Headless engines report fixed values, so tests do not depend on the machine.</summary>
public sealed record SystemInformation(
    string DeviceModel,
    int ProcessorFrequency,
    int ProcessorCount,
    int SystemMemorySize,
    string GraphicsDeviceName,
    int GraphicsMemorySize,
    int GraphicsShaderLevel,
    bool SupportsGyroscope,
    bool SupportsGpuTextureCopy)
{
    public static SystemInformation Headless { get; } = new("Headless", 2000, 4, 8192, "Headless Renderer", 0, 35, false, false);

    /// <summary>The machine's facts; what cannot be read is 0 (frequency, graphics memory) or a plain name.</summary>
    public static SystemInformation OfThisMachine() => new(
        ReadFirstLine("/sys/devices/virtual/dmi/id/product_name") ?? "PC",
        ProcessorMegahertz(),
        Environment.ProcessorCount,
        (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
        "OpenGL 3.3",
        0,
        35,
        false,
        false);

    private static int ProcessorMegahertz()
    {
        var line = ReadLines("/proc/cpuinfo").FirstOrDefault(l => l.StartsWith("cpu MHz", StringComparison.Ordinal));
        // With no matching line the value stays null, parsing fails and the result is 0. "cpu MHz
        // : 2399.998" gives 2400; the invariant culture reads the dot as a decimal point under any
        // locale.
        var value = line?[(line.IndexOf(':') + 1)..].Trim();
        return double.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var mhz)
            ? (int)Math.Round(mhz)
            : 0;
    }

    private static string? ReadFirstLine(string path) => ReadLines(path).FirstOrDefault(l => l.Trim().Length > 0)?.Trim();

    private static IEnumerable<string> ReadLines(string path)
    {
        try
        {
            // ToArray forces the read inside the try; a lazy sequence would throw in the caller,
            // past this catch.
            return File.Exists(path) ? File.ReadLines(path).Take(64).ToArray() : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
