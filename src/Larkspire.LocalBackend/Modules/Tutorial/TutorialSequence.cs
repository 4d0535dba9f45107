namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>What the backend needs of a configured sequence: where it starts, what follows it, its tutorials and steps by name.</summary>
public sealed record TutorialSequence(
    string Name, string? NextSequence, bool IsMandatory, string? FirstTutorial, string? FirstStep,
    IReadOnlySet<string> Tutorials, IReadOnlySet<string> Steps);
