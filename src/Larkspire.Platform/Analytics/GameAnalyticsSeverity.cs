namespace Larkspire.Platform.Analytics;

public enum GameAnalyticsSeverity
{
    Debug,
    Info,
    Warning,
    Error,
    Critical,
}
