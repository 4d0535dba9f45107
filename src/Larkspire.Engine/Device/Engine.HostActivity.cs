namespace Larkspire.Engine;

public sealed partial class Engine
{
    /// <summary>The activity stand-in that hosts this engine.</summary>
    public HostActivity CurrentActivity { get; } = new();
}
