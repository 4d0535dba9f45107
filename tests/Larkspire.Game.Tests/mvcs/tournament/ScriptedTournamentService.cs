/*
 * Stands in for the cup backend in the command tests by answering from lists and properties that
 * the test fills beforehand. The three load methods go through Answer, which notes the request and
 * then calls either the success or the error callback before it returns. Commands therefore finish
 * within the dispatch that started them, and no frames have to be run.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.service.api;

namespace Larkspire.Game.Tests.mvcs.tournament;

/// <summary>Answers the cup requests with the scripted records or an error, and notes each request.</summary>
public sealed class ScriptedTournamentService : ITournamentService
{
    public static readonly IReadOnlyDictionary<string, object?> Failure = new Dictionary<string, object?> { ["error"] = "TIMEOUT" };

    /// <summary>
    /// Null is a valid successful answer and means that there is no current tournament.
    /// </summary>
    public TournamentVO? Tournament { get; set; }

    public List<ClubTournamentStatisticVO> Results { get; } = [];

    public List<TournamentConfigurationVO> Configuration { get; } = [];

    public bool Fails { get; set; }

    public List<string> Requests { get; } = [];

    public void LoadCurrentTournament(ClubVO club, Action<TournamentVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Answer($"current {club.id}", () => successCallback(Tournament), errorCallback);

    public void LoadClubTournamentStatisticsByClub(ClubVO club, Action<List<ClubTournamentStatisticVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => Answer($"results {club.id}", () => successCallback(Results), errorCallback);

    public void LoadTournamentConfiguration(Action<List<TournamentConfigurationVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => Answer("configuration", () => successCallback(Configuration), errorCallback);

    private void Answer(string request, Action success, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Noted before the outcome is chosen, so a failed request shows up in the list too.
        Requests.Add(request);
        if (Fails)
        {
            errorCallback(Failure);
            // Without this return a failure would call the success callback as well.
            return;
        }

        success();
    }
}
