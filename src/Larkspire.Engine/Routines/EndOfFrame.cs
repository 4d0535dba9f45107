namespace Larkspire.Engine;

/// <summary>Resumes a routine at the end of the current frame, after rendering (yielded at the end of a frame: of the next one).</summary>
public sealed class EndOfFrame
{
}
