namespace Larkspire.Platform.Common;

/// <summary>Who answers prompts: a person in the window, a test script, or a configured policy.</summary>
public interface IPromptDriver
{
    /// <summary>Shows the prompt; the driver answers it later through <see cref="PromptSession.Answer"/>.</summary>
    void Open(PromptSession session);
}
