namespace Larkspire.Engine;

/// <summary>Resumes a routine in the first frame whose game time is at least the given seconds after the yield; reusable, since the start is taken at each yield.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
