namespace Larkspire.Platform.Common;

/// <summary>Raised when a scripted run leaves a prompt unanswered, so a test fails instead of waiting for ever.</summary>
public sealed class PromptUnansweredException : Exception
{
    public PromptUnansweredException(string message)
        : base(message)
    {
    }
}
