namespace Larkspire.Engine;

/// <summary>A method called by name on the animator's object when its clip passes <paramref name="Time"/> (seconds), with an optional argument.</summary>
public sealed record AnimationEvent(float Time, string MethodName, object? Argument = null);
