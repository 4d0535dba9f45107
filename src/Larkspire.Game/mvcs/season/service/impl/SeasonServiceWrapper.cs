/*
 * Passes season calls on to the tutorial's service or the server's, which the base class provides.
 * Only the current season depends on the tutorial model's MockDataMode; seasons by id and the
 * configuration come from the server in either mode. Callbacks are handed on unchanged, so the
 * chosen service answers the caller directly.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.season.service.impl;

/// <summary>The tutorial's made-up running season while it plays on built-in data; everything else from the backend.</summary>
public class SeasonServiceWrapper<T, S> : AbstractTutorialServiceWrapper<T, S>, ISeasonService
    where T : class, ISeasonService, new()
    where S : class, ISeasonService, new()
{
    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    public void LoadSeasonById(ObjectId? id, Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        ServerService.LoadSeasonById(id, successCallback, errorCallback);

    public void LoadProperties(Action<SeasonPropertyVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        ServerService.LoadProperties(successCallback, errorCallback);

    public void LoadCurrentSeason(Action<SeasonVO?> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // Read on each call, so a change of mode applies from the next request on and does not
        // redirect one already sent.
        if (TutorialModel.MockDataMode)
        {
            TutorialService.LoadCurrentSeason(successCallback, errorCallback);
            return;
        }

        ServerService.LoadCurrentSeason(successCallback, errorCallback);
    }
}
