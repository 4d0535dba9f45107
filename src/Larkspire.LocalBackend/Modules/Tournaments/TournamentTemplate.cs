using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>
/// The configuration property "tournamentTemplate": the season slots the cups play on, slots no league step uses.
/// "group" names the six match days of the group phase; "final16", "final8" and "final4" the two legs of their
/// rounds and "final2" the final, all in ascending order, so a cup of any number of groups fits.
/// </summary>
public sealed record TournamentTemplate(IReadOnlyDictionary<int, IReadOnlyList<int>> Slots)
{
    public const string Property = "tournamentTemplate";

    private static readonly int[] Phases = [TournamentPhases.Group, TournamentPhases.Final16, TournamentPhases.Final8, TournamentPhases.Final4, TournamentPhases.Final2];

    public static TournamentTemplate Read(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        return new TournamentTemplate(Phases.ToDictionary(phase => phase,
            phase => (IReadOnlyList<int>)(document.GetIntList(TournamentPhases.Name(phase)) ?? []).ToList()));
    }

    /// <summary>The season slots of a phase's match days or legs.</summary>
    public IReadOnlyList<int> Of(int phase) => Slots[phase];

    public static int Days(int phase) => phase == TournamentPhases.Group ? 6 : TournamentPhases.IsTwoLegged(phase) ? 2 : 1;

    /// <summary>What is wrong with the template on its own, as (key, reason).</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var last = -1;
        foreach (var phase in Phases)
        {
            var key = TournamentPhases.Name(phase);
            if (document[key] is not IReadOnlyList<object?> raw || raw.Any(value => value is not double number || number != Math.Floor(number))
                || document.GetIntList(key) is not { } slots || slots.Count != Days(phase))
                return (key, $"must list {Days(phase)} whole slot numbers");
            foreach (var slot in slots)
            {
                if (slot <= last)
                    return (key, "slots must ascend from 0, phase after phase");
                last = slot;
            }
        }
        return null;
    }

    /// <summary>What the seasons and leagues would break: a slot beyond the season's, or one a league step plays on.</summary>
    public static (string Key, string Reason)? Problem(BackendData document, ConfigurationCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(document);
        ArgumentNullException.ThrowIfNull(catalogue);
        if (Problem(document) is not null)
            return null;
        var template = Read(document);
        var seasonSlots = SeasonTemplate.SlotCount(catalogue);
        var ladderDocument = catalogue.FindProperty(LeagueLadder.Property);
        var leagueSlots = ladderDocument is not null && LeagueLadder.Problem(ladderDocument) is null
            ? WorldModule.Ladder(catalogue).Steps.SelectMany(step => step.MatchSlots).ToHashSet()
            : [];
        foreach (var phase in Phases)
        {
            var key = TournamentPhases.Name(phase);
            if (seasonSlots is { } count && template.Of(phase).Any(slot => slot >= count))
                return (key, $"must name slots below the season's {count}");
            if (template.Of(phase).FirstOrDefault(leagueSlots.Contains, -1) is var used and >= 0)
                return (key, $"slot {used} is a league step's");
        }
        return null;
    }
}
