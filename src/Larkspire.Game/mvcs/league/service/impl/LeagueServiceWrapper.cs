using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.service.impl;

/// <summary>The tutorial's made-up current league while it plays on built-in data; everything else from the backend.</summary>
public class LeagueServiceWrapper<T, S> : AbstractTutorialServiceWrapper<T, S>, ILeagueService
    where T : class, ILeagueService, new()
    where S : class, ILeagueService, new()
{
    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    /// <summary>The backend's service is made with the wrapper, so the pushed league and season changes are heard from the first load on.</summary>
    [PostConstruct]
    public void Init() => _ = ServerService;

    public void LoadCurrentLeague(Action<LeagueVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        if (TutorialModel.MockDataMode)
        {
            TutorialService.LoadCurrentLeague(successCallback, errorCallback);
            return;
        }

        ServerService.LoadCurrentLeague(successCallback, errorCallback);
    }

    public void LoadLeagueById(ObjectId? leagueId, Action<LeagueVO?>? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        ServerService.LoadLeagueById(leagueId, successCallback, errorCallback);

    public void LoadLeaguesByIds(List<ObjectId>? leagueIds, Action<List<LeagueVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        ServerService.LoadLeaguesByIds(leagueIds, successCallback, errorCallback);

    public void LoadLeagueConfiguration(Action<List<LeagueStepPropertyVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        ServerService.LoadLeagueConfiguration(successCallback, errorCallback);
}
