namespace Larkspire.BackendClient;

/// <summary>The frame loop's frame number; a reply is never delivered in the frame of its send.</summary>
public interface IFrameCounter
{
    long FrameNumber { get; }
}
