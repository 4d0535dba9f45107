using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.World;

/// <summary>The configuration property "League": one object per step, in the document's order; new clubs start in the entry step.</summary>
public sealed class LeagueLadder
{
    public const string Property = "League";

    /// <summary>A league of more clubs than this is no league a season could play out.</summary>
    public const int MaxCompetitors = 64;

    private LeagueLadder(IReadOnlyList<LeagueStep> steps) => Steps = steps;

    public IReadOnlyList<LeagueStep> Steps { get; }

    /// <summary>The first step in document order with no step below it.</summary>
    public LeagueStep Entry => Steps.First(step => step.PreviousStep is null);

    public static LeagueLadder Read(BackendData document) => new(document.Keys
        .Select(key => document.GetData(key))
        .OfType<BackendData>()
        .Select(step => new LeagueStep(
            step.GetInt("step") ?? 0,
            step.GetIntList("matchSlots") ?? [],
            step.GetInt("competitorsCount") ?? 0,
            step.GetInt("nextStep"),
            step.GetInt("previousStep"),
            step.GetInt("promotions") ?? 0,
            step.GetInt("relegations") ?? 0,
            step.GetInt("minNpcs") ?? 0))
        .ToList());

    /// <summary>What is wrong with the document, as (key, reason), or null when the world can be built from it.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        var hasEntry = false;
        foreach (var key in document.Keys)
        {
            if (document.GetData(key) is not { } step)
                return (key, "must be an object");
            if (step.GetDouble("step") is not { } number || number != Math.Floor(number))
                return (key + ".step", "must be a whole number");
            var count = step.GetDouble("competitorsCount") ?? 0;
            if (count is < 2 or > MaxCompetitors || count != Math.Floor(count))
                return (key + ".competitorsCount", $"must be a whole number from 2 to {MaxCompetitors}");
            if (step["matchSlots"] is not IReadOnlyList<object?>)
                return (key + ".matchSlots", "must be a list");
            if (step.GetDouble("minNpcs") is { } minimum && !(minimum >= 0 && minimum < count))
                return (key + ".minNpcs", "must be below the number of clubs");
            hasEntry |= step["previousStep"] is null;
        }
        return hasEntry ? null : ("", "needs an entry step, one without \"previousStep\"");
    }
}
