namespace com.quorvane.larkspire.mvcs.quality.service.api;

/// <summary>The graphics quality; 0 to 2 are the engine's quality indices, the names go to logs and analytics as they stand.</summary>
public enum QualityLevel
{
    Measuring = -2,
    Unknown = -1,
    Low = 0,
    Medium = 1,
    High = 2,
}
