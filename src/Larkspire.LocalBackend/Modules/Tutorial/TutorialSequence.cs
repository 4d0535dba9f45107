namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>What the backend needs of a configured sequence: where it starts, what follows it, its tutorials and steps by name.</summary>
public sealed record TutorialSequence(
    string Name, string? NextSequence, bool IsMandatory, string? FirstTutorial, string? FirstStep,
    IReadOnlySet<string> Tutorials, IReadOnlySet<string> Steps)
{
    /// <summary>The tutorials in the order the device walks them from the first one, each with its page's reward.</summary>
    public IReadOnlyList<TutorialPageReward> Walk { get; init; } = [];
}

/// <summary>The coins and cash a tutorial's newspaper page pays, none for most: "currency1" is cash (budget), "currency2" coins.</summary>
public sealed record TutorialPageReward(string Tutorial, long Cash, long Coins);
