namespace Larkspire.Platform.Common;

/// <summary>A dialog a person would answer: a title, plain text lines, choice buttons, optional checkboxes and text field.</summary>
public sealed record PromptRequest(
    string StandIn,
    string Title,
    IReadOnlyList<string> Lines,
    IReadOnlyList<string> Choices,
    IReadOnlyList<PromptOption>? Options = null,
    bool HasTextField = false)
{
    public IReadOnlyList<PromptOption> CheckboxOptions => Options ?? [];

    /// <summary>The answer a person gives by pressing a button without touching anything else.</summary>
    public PromptAnswer DefaultAnswer(string choice) =>
        new(choice, CheckboxOptions.Where(o => o.CheckedByDefault).Select(o => o.Name).ToHashSet(StringComparer.Ordinal), "");
}
