/*
 * Lists the answers to a custom event; Ok comes first and is thus the default value.
 */
namespace Larkspire.Platform.Analytics;

public enum EngineAnalyticsResult
{
    Ok,
    NotInitialized,
    AnalyticsDisabled,
    TooManyItems,
    SizeLimitReached,
    TooManyRequests,
    InvalidData,
    UnsupportedPlatform,
}
