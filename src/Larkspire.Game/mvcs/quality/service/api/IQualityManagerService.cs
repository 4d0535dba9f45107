namespace com.quorvane.larkspire.mvcs.quality.service.api;

/// <summary>The device's graphics quality level: measured once for a new account, remembered on the device.</summary>
public interface IQualityManagerService
{
    QualityLevel GetQualityLevel();

    /// <summary>Sets the level; a level of 0 or more also sets the engine's quality index.</summary>
    void ForceQualityLevel(QualityLevel qualityLevel);

    void Report(float fps);

    /// <summary>Turns the reported frame rate into a level, stores it and reports it with the device's facts.</summary>
    void EvaluateQualityLevel();

    /// <summary>Reads the stored level; <see cref="QualityLevel.Unknown"/> when none is stored.</summary>
    void Init();
}
