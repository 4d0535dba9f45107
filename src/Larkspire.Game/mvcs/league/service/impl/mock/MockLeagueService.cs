/*
 * Answers league requests from built-in data, calling back before the method returns. Leagues come
 * from MockLeague, which builds a new object per call and looks its clubs up in the club model, so
 * their contents depend on what that model holds.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.service.impl.mock;

/// <summary>Mock mode's league service: one fixed league of eight clubs, answered at once; no backend, so nothing is pushed.</summary>
public class MockLeagueService : ILeagueService
{
    /// <summary>
    /// The order here is the order of the league's clubs. An id for which the club model returns
    /// null is dropped by OfType, so the league can have fewer than eight.
    /// </summary>
    private static readonly string[] ClubIds = ["1234", "12345", "123456", "2345", "123", "3456", "6543", "666"];

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public void LoadCurrentLeague(Action<LeagueVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(MockLeague());
    }

    /// <summary>
    /// Throws straight at the caller; errorCallback is not used.
    /// </summary>
    public void LoadLeagueById(ObjectId? leagueId, Action<LeagueVO?>? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotSupportedException("Mock mode loads no league by id");

    public void LoadLeaguesByIds(List<ObjectId>? leagueIds, Action<List<LeagueVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Only the number of ids matters: three ids give three separate objects, all with the id
        // "mockLeague1". A null list gives an empty one.
        successCallback((leagueIds ?? []).Select(_ => MockLeague()).ToList());
    }

    public void LoadLeagueConfiguration(Action<List<LeagueStepPropertyVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        // Callers get an empty ladder as a success, so they must cope with no steps.
        successCallback([]);
    }

    // The season is made here and never stored: mock mode has no season model entry for it.
    private LeagueVO MockLeague() => new()
    {
        id = "mockLeague1",
        clubs = ClubIds.Select(id => clubModel.GetById(id)).OfType<ClubVO>().ToList(),
        season = new SeasonVO { id = "12345" },
        startTime = 2000,
    };
}
