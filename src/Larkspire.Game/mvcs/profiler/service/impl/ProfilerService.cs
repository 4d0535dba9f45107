/*
 * Switches one FpsCounter on and off and turns its average frame time into frames a second.
 * PostConstruct must run first, as the other members use the counter it finds or creates. Reading
 * the average folds in the samples still waiting in the buffer.
 */
using com.quorvane.larkspire.mvcs.profiler.service.api;
using com.quorvane.larkspire.mvcs.profiler.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.profiler.service.impl;

/// <summary>Drives the one frame counter of the run, which outlives the scenes and samples only while profiling.</summary>
public class ProfilerService : IProfilerService
{
    private FpsCounter _fpsCounter = null!;

    [PostConstruct]
    public void PostConstruct()
    {
        _fpsCounter = EngineObject.FindObjectOfType<FpsCounter>(true) ?? CreateCounter();
    }

    public float? AverageFPS
    {
        get
        {
            _fpsCounter.UpdateRunningAverage();
            // The average is in seconds per frame and is -1 before the first fold, so 0.04 gives
            // 25 and -1 gives null.
            return _fpsCounter.RunningAverage > 0f ? 1f / _fpsCounter.RunningAverage : null;
        }
    }

    public void Begin() => _fpsCounter.Enabled = true;

    public void Stop() => _fpsCounter.Enabled = false;

    private static FpsCounter CreateCounter()
    {
        var holder = new SceneObject(nameof(FpsCounter));
        EngineObject.DontDestroyOnLoad(holder);
        var counter = holder.AddComponent<FpsCounter>();
        counter.Enabled = false;
        return counter;
    }
}
