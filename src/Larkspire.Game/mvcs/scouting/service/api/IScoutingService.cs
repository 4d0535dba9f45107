using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.scouting.model.vo;

namespace com.quorvane.larkspire.mvcs.scouting.service.api;

/// <summary>The realm's scouting list and the club's runs. Error callbacks get the reply's error dictionary and may be left out.</summary>
public interface IScoutingService
{
    void LoadScouting(ObjectId? realmId, Action<ScoutingVO, List<FieldPlayerScoutingInstanceVO>> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Signs the listed player for the own club.</summary>
    void BuyScoutingFieldPlayer(ObjectId? realmId, FieldPlayerVO fieldPlayer, Action<FieldPlayerVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Starts a run; sent once, a time-out reaches the caller at once.</summary>
    void ScoutFieldPlayer(ObjectId? realmId, FieldPlayerVO fieldPlayer, Action<FieldPlayerScoutingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Ends a running run at once; sent once, a time-out reaches the caller at once.</summary>
    void FinishScoutingInstance(FieldPlayerScoutingInstanceVO scoutingInstance, Action<FieldPlayerScoutingInstanceVO> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
