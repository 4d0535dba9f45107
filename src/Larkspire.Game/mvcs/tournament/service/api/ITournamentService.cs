using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.service.api;

/// <summary>The backend's cups: a club's current tournament, its results per season and the cup configurations.</summary>
public interface ITournamentService
{
    /// <summary>Succeeds with none when the club has no current tournament.</summary>
    void LoadCurrentTournament(ClubVO club, Action<TournamentVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadClubTournamentStatisticsByClub(ClubVO club, Action<List<ClubTournamentStatisticVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadTournamentConfiguration(Action<List<TournamentConfigurationVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
