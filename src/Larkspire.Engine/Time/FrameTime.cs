namespace Larkspire.Engine;

/// <summary>An engine's time values for the current frame.</summary>
public sealed class FrameTime
{
    /// <summary>The longest game-time step of one frame, so a stall does not make everything jump.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Timed waits end this much early, so that N seconds at 30 frames take round(30 N) frames despite float sums.</summary>
    public const double Tolerance = 0.0005;

    private readonly IDeviceClock clock;
    private readonly TimeSpan startMonotonic;
    private double time;
    private double unscaledTime;
    private double deltaTime;
    private double unscaledDeltaTime;
    private float timeScale = 1f;

    internal FrameTime(IDeviceClock clock)
    {
        this.clock = clock;
        startMonotonic = clock.MonotonicElapsed;
    }

    /// <summary>0 before the first frame, 1 during it.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Game seconds since the engine started (scaled, clamped per frame).</summary>
    public float Time => (float)time;

    public double TimeAsDouble => time;

    public float DeltaTime => (float)deltaTime;

    public float UnscaledTime => (float)unscaledTime;

    public double UnscaledTimeAsDouble => unscaledTime;

    public float UnscaledDeltaTime => (float)unscaledDeltaTime;

    /// <summary>Read live from the monotonic clock: it changes within a frame and ignores the time scale.</summary>
    public float RealtimeSinceStartup => (float)RealtimeAsDouble;

    public double RealtimeAsDouble => (clock.MonotonicElapsed - startMonotonic).TotalSeconds;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite value of 0 or more.");
            }

            timeScale = value;
        }
    }

    internal void BeginFrame(double rawDelta)
    {
        FrameCount++;
        unscaledDeltaTime = Math.Max(0.0, rawDelta);
        deltaTime = Math.Min(unscaledDeltaTime, MaximumDeltaTime) * timeScale;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
    }
}
