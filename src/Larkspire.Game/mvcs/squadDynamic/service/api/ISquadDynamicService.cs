using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.api;

/// <summary>A club's finished team chemistry and the formulas the own club's is computed with.</summary>
public interface ISquadDynamicService
{
    void LoadSquadDynamic(ClubVO club, Action<SquadDynamicVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadProperties(Action<SquadDynamicConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
