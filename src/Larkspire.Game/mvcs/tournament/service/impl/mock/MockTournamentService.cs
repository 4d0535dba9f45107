/*
 * Throws NotImplementedException from each load call, straight to the caller and without running
 * either callback. The commands that load cups inject their service as optional and skip the
 * request when there is none, so an offline run gets past them when no cup service is bound.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.service.api;

namespace com.quorvane.larkspire.mvcs.tournament.service.impl.mock;

/// <summary>The offline cup service: an offline run has no cups, so every call fails at once.</summary>
public class MockTournamentService : ITournamentService
{
    public void LoadCurrentTournament(ClubVO club, Action<TournamentVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotImplementedException();

    public void LoadClubTournamentStatisticsByClub(ClubVO club, Action<List<ClubTournamentStatisticVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();

    public void LoadTournamentConfiguration(Action<List<TournamentConfigurationVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback) => throw new NotImplementedException();
}
