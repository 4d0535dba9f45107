/*
 * Turns a club's league step, squad value and building count into leaderboard points, using tables
 * that Read takes from configuration. Anything the tables do not cover scores 0, so a null mapping
 * gives 0 throughout.
 */
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Leaderboards;

/// <summary>The "mapping" of the "LeaderBoard" property: points per league step, and per band of squad value and buildings.</summary>
public sealed class LeaderboardScoring
{
    private readonly Dictionary<int, int> steps;
    private readonly List<(int? Min, int? Max, int Points)> squad;
    private readonly List<(int? Min, int? Max, int Points)> buildings;

    private LeaderboardScoring(Dictionary<int, int> steps, List<(int?, int?, int)> squad, List<(int?, int?, int)> buildings)
    {
        this.steps = steps;
        this.squad = squad;
        this.buildings = buildings;
    }

    public static LeaderboardScoring Read(BackendData? mapping)
    {
        var steps = new Dictionary<int, int>();
        // A step listed twice keeps its last points, while overlapping bands are settled by the
        // first match.
        foreach (var step in mapping?.GetDataList("leagueStep") ?? [])
            steps[step.GetInt("step") ?? 0] = step.GetInt("points") ?? 0;
        return new LeaderboardScoring(steps, Bands(mapping?.GetDataList("squad")), Bands(mapping?.GetDataList("buildings")));
    }

    public int StepPoints(int step) => steps.GetValueOrDefault(step);

    /// <summary>
    /// With bands 0 to 100 and 100 to 200, a value of 100 falls in the second; 200 is in neither
    /// and gets the default tuple's 0 points.
    /// </summary>
    public int SquadPoints(long value) => BandPoints(squad, value);

    public int BuildingPoints(long value) => BandPoints(buildings, value);

    // The first band holding the value: its minimum counts in, its maximum does not.
    private static int BandPoints(List<(int? Min, int? Max, int Points)> bands, long value) =>
        bands.FirstOrDefault(band => (band.Min is null || value >= band.Min) && (band.Max is null || value < band.Max)).Points;

    /// <summary>
    /// A missing min or max stays null, which leaves the band open on that side.
    /// </summary>
    private static List<(int?, int?, int)> Bands(List<BackendData>? items) =>
        (items ?? []).Select(item => (item.GetInt("min"), item.GetInt("max"), item.GetInt("points") ?? 0)).ToList();
}
