namespace Larkspire.Engine;

/// <summary>Resumes a routine once the condition is false; first tested in the next frame, then every frame.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
