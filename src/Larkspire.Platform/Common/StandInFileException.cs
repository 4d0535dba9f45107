namespace Larkspire.Platform.Common;

/// <summary>A stand-in's file cannot be used or put right; the message names the file and what to do.</summary>
public sealed class StandInFileException : Exception
{
    public StandInFileException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
