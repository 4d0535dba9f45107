using com.quorvane.larkspire.mvcs.bet.model.vo;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.service.api;

/// <summary>Loads match snapshots, calculates matches on the device, uploads their results and computes their rewards.</summary>
public interface IMatchCalculationService
{
    void LoadMatchSnapShot(MatchVO match, Action<MatchSnapshotVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>A match the backend hands this device to calculate, if any, and the delay until the next ask.</summary>
    void LoadMatchSnapShotToCalculate(Action<MatchSnapshotVO?, long> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void CalculateMatch(MatchSnapshotVO match, Action<MatchVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Uploads the result; the flag tells whether the backend took it.</summary>
    void FinishMatch(MatchSnapshotVO snapshot, Action<MatchVO, bool> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>True while a result of the match was sent or refused to send and no reply has arrived.</summary>
    bool IsUploadPending(MatchVO match);

    void ApplySubstitution(LiveMatchSubstitutionVO substitution, Action<LiveMatchSubstitutionVO>? callback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    MatchRewardVO CalculateMatchRewards(MatchVO match, ClubVO club, BetVO? bet, List<BuildingInstanceVO>? buildingInstances,
        MatchPropertiesVO? matchCalculationProperties);
}
