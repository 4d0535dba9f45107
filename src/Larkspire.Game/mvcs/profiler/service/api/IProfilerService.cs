namespace com.quorvane.larkspire.mvcs.profiler.service.api;

/// <summary>Measures the frame rate between <see cref="Begin"/> and <see cref="Stop"/>.</summary>
public interface IProfilerService
{
    void Begin();

    void Stop();

    /// <summary>Frames a second over the samples taken so far; none before the first sample.</summary>
    float? AverageFPS { get; }
}
