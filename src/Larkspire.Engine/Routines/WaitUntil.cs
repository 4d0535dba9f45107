namespace Larkspire.Engine;

/// <summary>Resumes a routine once the condition is true; first tested in the next frame, then every frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
