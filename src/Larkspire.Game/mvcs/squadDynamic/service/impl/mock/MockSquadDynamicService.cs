/*
 * Answers both squad dynamic loads without a backend. Each method calls its success callback
 * before it returns, with a newly built default object; the club and the error callback are not
 * looked at, so even a null club succeeds.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.service.api;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.impl.mock;

/// <summary>The offline twin: empty answers at once, never an error.</summary>
public class MockSquadDynamicService : ISquadDynamicService
{
    public void LoadSquadDynamic(ClubVO club, Action<SquadDynamicVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        successCallback(new SquadDynamicVO());

    public void LoadProperties(Action<SquadDynamicConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        successCallback(new SquadDynamicConfigurationVO());
}
