using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Leagues;

namespace Larkspire.LocalBackend.Modules.World;

/// <summary>The configuration property "League": one object per step, in the document's order; new clubs start in the entry step.</summary>
public sealed class LeagueLadder
{
    public const string Property = "League";

    /// <summary>A league of more clubs than this is no league a season could play out.</summary>
    public const int MaxCompetitors = 64;

    /// <summary>The match days the client's offline tutorial league plays on the entry step's slots, so the entry step needs 14 clubs.</summary>
    public const int TutorialMatchDays = 26;

    /// <summary>The client's offline tutorial season spans 14 days, laid out at real speed from any time of day.</summary>
    public const int TutorialSeasonDays = 14;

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
        if (!hasEntry)
            return ("", "needs an entry step, one without \"previousStep\"");
        return Moves(document.Keys.ToList(), Read(document));
    }

    /// <summary>
    /// What the seasons would break: every step's match days must fall on slots of the season the "season",
    /// "seasonTemplate" and "game" documents give, and the entry step's first match days on the tutorial season's.
    /// </summary>
    public static (string Key, string Reason)? Problem(BackendData document, ConfigurationCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(catalogue);
        if (SeasonTemplate.SlotCount(catalogue) is not { } seasonSlots)
            return null;
        var settings = SeasonSettings.Read(catalogue.FindProperty(SeasonSettings.Property)!);
        // Laid out from its start plus the first hour, the tutorial season holds as many slots whatever the time of day.
        var tutorialSlots = SeasonLayout.LayOut(settings.MatchHours, 0, TutorialSeasonDays * SeasonSettings.DayMs, 1, TimeZoneInfo.Utc).Slots.Count;
        var ladder = Read(document);
        foreach (var (key, step) in document.Keys.Zip(ladder.Steps))
        {
            if (step.MatchSlots.Any(index => index >= seasonSlots))
                return (key + ".matchSlots", $"must name slots below the season's {seasonSlots}");
            if (step == ladder.Entry && step.MatchSlots.Take(TutorialMatchDays).Any(index => index >= tutorialSlots))
                return (key + ".matchSlots", $"must name its first {TutorialMatchDays} slots below the tutorial season's {tutorialSlots}");
        }
        return null;
    }

    // Match days, and the clubs that move between steps: a step sends up as many as the step above sends down.
    private static (string Key, string Reason)? Moves(IReadOnlyList<string> keys, LeagueLadder ladder)
    {
        foreach (var (key, step) in keys.Zip(ladder.Steps))
        {
            var n = step.CompetitorsCount;
            if (step.MatchSlots.Count != 2 * n - 2)
                return (key + ".matchSlots", $"must hold one slot per match day ({2 * n - 2})");
            if (step.MatchSlots[0] < 0 || step.MatchSlots.Zip(step.MatchSlots.Skip(1)).Any(pair => pair.First >= pair.Second))
                return (key + ".matchSlots", "must be strictly ascending slot indices from 0");
            if (step.Promotions < 0 || step.Relegations < 0 || step.Promotions + step.Relegations > n)
                return (key + ".promotions", "must be at least 0 and move no more clubs than the league holds");
            if (step.NextStep is null && step.Promotions != 0)
                return (key + ".promotions", "must be 0 on the top step");
            if (step.PreviousStep is null && step.Relegations != 0)
                return (key + ".relegations", "must be 0 on the entry step");
            if (step.NextStep is { } up)
            {
                if (ladder.Steps.FirstOrDefault(other => other.Step == up) is not { } above)
                    return (key + ".nextStep", "must name a step of the ladder");
                if (above.Relegations != step.Promotions || above.PreviousStep != step.Step)
                    return (key + ".promotions", $"must equal the relegations of step {up}, whose step below must be this one");
            }
            if (step.PreviousStep is { } down && ladder.Steps.All(other => other.Step != down))
                return (key + ".previousStep", "must name a step of the ladder");
        }
        if (ladder.Entry.CompetitorsCount < TutorialMatchDays / 2 + 1)
            return (keys[ladder.Steps.ToList().IndexOf(ladder.Entry)] + ".competitorsCount",
                $"must be at least {TutorialMatchDays / 2 + 1} on the entry step, which the tutorial league plays on");
        return null;
    }

    /// <summary>The step of that number; a club's stored step is always one of the ladder's.</summary>
    /// <summary>How many steps lie between the step and the entry step below it; 0 for the entry step.</summary>
    public int StepsAboveEntry(LeagueStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        var above = 0;
        // A ladder that passed its checks has no loop; the bound only keeps a faulty one from turning for ever.
        for (var current = step; current.PreviousStep is { } below && above < Steps.Count; current = Step(below))
            above++;
        return above;
    }

    public LeagueStep Step(int number) => Steps.FirstOrDefault(step => step.Step == number)
        ?? throw new InvalidDataException($"The league ladder has no step {number}.");
}
