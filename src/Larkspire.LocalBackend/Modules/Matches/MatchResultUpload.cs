namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>An uploaded "result" after its shape and bounds were checked: the score and each counted player's events.</summary>
public sealed class MatchResultUpload
{
    public int GoalsHome { get; init; }

    public int GoalsGuest { get; init; }

    public string Platform { get; init; } = "";

    /// <summary>Player id to event name ("goal", "assist", "redCard", "injury") to count, in upload order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyDictionary<string, int>> PlayerEvents { get; init; } =
        new Dictionary<string, IReadOnlyDictionary<string, int>>();
}
