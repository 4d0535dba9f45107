namespace Larkspire.Engine;

/// <summary>
/// Where an animator is: its state, the state's clip length (seconds), the effective speed and the normalised time
/// (time in the state over the clip length: 1.5 is halfway through the second loop).
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float Length, float Speed, float NormalizedTime)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
