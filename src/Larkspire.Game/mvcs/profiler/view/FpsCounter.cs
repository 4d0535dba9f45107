using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.profiler.view;

/// <summary>
/// Samples the unscaled frame times while enabled and folds each full buffer into a running average, leaving out
/// long frames (loading hitches) and outliers beyond three deviations.
/// </summary>
public class FpsCounter : Behaviour
{
    public const int SAMPLES = 50;
    public const float MIN_RENDER_TIME = 0.05f;

    private readonly float[] _renderTimes = new float[SAMPLES];
    private bool _dirty;
    private int _frameIndex;
    private float _runningAverage = -1f;

    /// <summary>Seconds per frame; below 0 while no sample was folded in.</summary>
    public float RunningAverage => _runningAverage;

    /// <summary>Stores one frame's duration, or folds the buffer in on the frame that finds it full.</summary>
    public void Sample(float frameTime)
    {
        _dirty = true;
        if (_frameIndex < SAMPLES)
        {
            _renderTimes[_frameIndex++] = frameTime;
            return;
        }

        UpdateRunningAverage();
        _frameIndex = 0;
    }

    /// <summary>Folds the samples stored since the last fold into the running average.</summary>
    public void UpdateRunningAverage()
    {
        if (_frameIndex <= 0 || !_dirty)
        {
            return;
        }

        var samples = new ArraySegment<float>(_renderTimes, 0, _frameIndex);
        var mean = samples.Average();
        var sigma = MathF.Sqrt(samples.Sum(s => (s - mean) * (s - mean)) / _frameIndex);
        // Equal frame times have no spread: then every short frame counts, not none.
        var counted = samples.Where(s => s < MIN_RENDER_TIME && (sigma == 0f || MathF.Abs(mean - s) < 3f * sigma)).ToList();
        var window = counted.Count > 0 ? counted.Average() : MIN_RENDER_TIME;
        _runningAverage = _runningAverage < 0f ? window : (0.75f * window) + (0.25f * _runningAverage);
        _dirty = false;
    }

    protected override void OnEnable() => _runningAverage = -1f;

    protected override void Update() => Sample(EngineTime.UnscaledDeltaTime);
}
