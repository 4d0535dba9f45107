namespace Larkspire.BackendClient.Testing;

/// <summary>A frame number that a test steps.</summary>
public sealed class ManualFrameCounter : IFrameCounter
{
    public long FrameNumber { get; private set; }

    public void Advance() => FrameNumber++;
}
