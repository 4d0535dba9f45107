using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.squad.service.api;

/// <summary>Changes of the own squad that the backend decides.</summary>
public interface ISquadService
{
    /// <summary>Exactly one of the callbacks runs once the backend has answered.</summary>
    void ReleaseFieldPlayer(FieldPlayerVO fieldplayer, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
