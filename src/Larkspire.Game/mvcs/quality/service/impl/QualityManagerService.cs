/*
 * Holds the current graphics quality level and derives it from a reported frame rate. Init reads
 * the level from the cache, while Report followed by EvaluateQualityLevel turns a measurement into
 * a level, caches it and sends it to analytics. ForceQualityLevel sets the level directly and is
 * the one path that writes the engine's quality index.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.quality.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.quality.service.impl;

public class QualityManagerService : IQualityManagerService
{
    /// <summary>
    /// Lower bound of High and upper bound of Medium: 29 is High, 28.9 is Medium.
    /// </summary>
    public const int CRITICAL_FPS_HIGH = 29;
    public const int CRITICAL_FPS_LOW = 24;
    public const string CACHE_KEY = "QUALITY_LEVEL";

    private QualityLevel _quality = QualityLevel.Unknown;
    /// <summary>
    /// Below 0 means that no frame rate was reported yet.
    /// </summary>
    private float _fps = -1f;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal TrackGameAnalyticsDesignEventSignal { get; set; } = null!;

    [Inject]
    public TrackDesignEventSignal TrackDesignEventSignal { get; set; } = null!;

    /// <summary>None in an offline run, which has no data cache: it reads no level and stores none.</summary>
    [Inject(Optional = true)]
    public ICacheService? cacheService { get; set; }

    public QualityLevel GetQualityLevel() => _quality;

    public void ForceQualityLevel(QualityLevel qualityLevel)
    {
        _quality = qualityLevel;
        // Measuring (-2) and Unknown (-1) are states without an engine index, so they leave the
        // engine's quality as it is.
        if (qualityLevel >= QualityLevel.Low)
        {
            Application.QualityLevel = (int)qualityLevel;
        }

        GameLog.Warning("Quality settings forced to: " + qualityLevel);
    }

    public void Report(float fps) => _fps = fps;

    public void EvaluateQualityLevel()
    {
        // Returns before the cache and the signals, so a level stored by an earlier run stays in
        // the cache.
        if (_fps < 0f)
        {
            _quality = QualityLevel.Unknown;
            GameLog.Error("Could not evaluate quality level due to insufficient data");
            return;
        }

        _quality = LevelOf(_fps);
        // Stored as an int because Init asks the cache for an int under the same key.
        cacheService?.Set(CACHE_KEY, (object)(int)_quality);
        TrackGameAnalyticsDesignEventSignal.Dispatch("performance:fps", _fps);
        TrackGameAnalyticsDesignEventSignal.Dispatch("performance:level", (int)_quality);
        TrackDesignEventSignal.Dispatch("performance.evaluation", new Dictionary<string, object>
        {
            ["fps"] = _fps,
            ["qualityLevel"] = _quality.ToString(),
            ["deviceModel"] = SystemInfo.DeviceModel,
            ["processorFrequency"] = SystemInfo.ProcessorFrequency,
            ["graphicsDeviceName"] = SystemInfo.GraphicsDeviceName,
            ["systemMemorySize"] = SystemInfo.SystemMemorySize,
            ["graphicsMemorySize"] = SystemInfo.GraphicsMemorySize,
            ["graphicsShaderLevel"] = SystemInfo.GraphicsShaderLevel,
        });
    }

    /// <summary>
    /// A stored number that the enum does not define, such as 7, counts as no level.
    /// </summary>
    public void Init() =>
        _quality = cacheService is not null && cacheService.TryGet<int>(CACHE_KEY, out var stored) && Enum.IsDefined((QualityLevel)stored) ? (QualityLevel)stored : QualityLevel.Unknown;

    /// <summary>
    /// Both bounds belong to the higher level: 23.9 gives Low, 24 gives Medium and 29 gives High.
    /// </summary>
    public static QualityLevel LevelOf(float fps) =>
        fps < CRITICAL_FPS_LOW ? QualityLevel.Low : fps < CRITICAL_FPS_HIGH ? QualityLevel.Medium : QualityLevel.High;
}
