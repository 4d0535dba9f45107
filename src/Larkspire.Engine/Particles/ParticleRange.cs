namespace Larkspire.Engine;

/// <summary>A value drawn per particle between two ends (both included); equal ends give a constant without a draw.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public ParticleRange(float constant)
        : this(constant, constant)
    {
    }

    public static implicit operator ParticleRange(float constant) => new(constant);

    internal float Draw(EngineRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
