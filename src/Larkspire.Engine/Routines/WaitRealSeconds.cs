namespace Larkspire.Engine;

/// <summary>Like WaitSeconds on the real-time clock: unaffected by the time scale, including 0.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
