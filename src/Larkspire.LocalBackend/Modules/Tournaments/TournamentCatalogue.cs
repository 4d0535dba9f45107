using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Tournaments;

/// <summary>
/// The configuration property "Tournament": per cup type (EuroCup 0, ChampionsCup 1) the prize money per phase and
/// rank and the league places that qualify.
/// </summary>
public static class TournamentCatalogue
{
    public const string Property = "Tournament";
    public const string ListKey = "tournaments";

    private static readonly HashSet<long> SinglePhases = [1, 2, 4, 8, 16];

    /// <summary>The first fault of the document as (key, reason), or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var types = new HashSet<long>();
        foreach (var entry in document.GetDataList(ListKey) ?? [])
        {
            if (entry?.GetLong("type") is not (0 or 1) || !types.Add(entry.GetLong("type")!.Value))
                return (ListKey, "each entry needs its own type 0 or 1");
            foreach (var prize in entry.GetDataList("prizeMoney") ?? [])
            {
                if (prize?.GetLong("phase") is not { } phase || !SinglePhases.Contains(phase) || prize.GetLong("rank") is not >= 1
                    || prize.GetLong("amount") is not >= 0)
                    return (ListKey, "a prize needs a single phase, a rank from 1 and an amount from 0");
            }

            foreach (var qualification in entry.GetDataList("qualifications") ?? [])
            {
                if (qualification?.GetLong("leagueStep") is not >= 1 || qualification.GetLong("rank") is not >= 1)
                    return (ListKey, "a qualification needs a league step and a rank from 1");
            }
        }

        return null;
    }
}
