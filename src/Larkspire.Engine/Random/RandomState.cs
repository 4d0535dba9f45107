namespace Larkspire.Engine;

/// <summary>The whole state of the engine's generator: four 32-bit words, saved and restored as a value.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3)
{
    public bool IsZero => (S0 | S1 | S2 | S3) == 0;
}
