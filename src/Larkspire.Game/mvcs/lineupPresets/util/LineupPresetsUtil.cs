using System.Globalization;

namespace com.quorvane.larkspire.mvcs.lineupPresets.util;

public static class LineupPresetsUtil
{
    public const string CACHE_KEY_FORMAT = "line_up_preset_{0}";

    /// <summary>The device cache's key of a preset.</summary>
    public static string GetCacheKey(int index) => string.Format(CultureInfo.InvariantCulture, CACHE_KEY_FORMAT, index);
}
