namespace Larkspire.Platform.Common;

/// <summary>
/// The answer to a prompt: the chosen button, the ticked checkboxes (none given: the defaults stay) and the typed text.
/// </summary>
public sealed record PromptAnswer(string Choice, IReadOnlySet<string>? CheckedOptions = null, string Text = "");
