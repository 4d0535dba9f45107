using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>What a module asks the inbox to write: the type, who sends it, its entities by key, its parameters.</summary>
public sealed record LetterDraft(string LetterType, LetterEntityRecord Sender)
{
    public IReadOnlyList<LetterEntityRecord> Entities { get; init; } = [];

    public BackendData? Parameters { get; init; }

    public string? CustomBody { get; init; }

    public string? CustomHeadline { get; init; }
}
