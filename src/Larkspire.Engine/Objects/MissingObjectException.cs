namespace Larkspire.Engine;

/// <summary>Thrown when a destroyed engine object is used; test objects with <see cref="EngineObject.Exists"/> first.</summary>
public sealed class MissingObjectException : InvalidOperationException
{
    public MissingObjectException(string message)
        : base(message)
    {
    }

    internal MissingObjectException(EngineObject destroyed)
        : base($"The {destroyed.GetType().Name} '{destroyed.DisplayName}' has been destroyed but is still being used; check it with EngineObject.Exists first.")
    {
    }
}
