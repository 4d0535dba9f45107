namespace Larkspire.Engine;

/// <summary>
/// Particles emitted at once when a cycle's time passes <paramref name="Time"/>: a count drawn between the two
/// counts (both included). Counts are plain integers; on firing they are clamped to 0 and the maximum particles.
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount)
{
    public ParticleBurst(float time, int count)
        : this(time, count, count)
    {
    }
}
