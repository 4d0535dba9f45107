/*
 * Sets the order callers keep: CalculateMatch runs on the same snapshot object before
 * GetCurrentState, and the strengths are in the result before the season goal data is added.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.api;

/// <summary>Calculates whole matches on the device, replays them for the live screens and applies substitutions.</summary>
public interface IMatchCalculationModel
{
    MatchResultVO CalculateMatch(MatchSnapshotVO snapshot, SeededRandom rnd);

    MatchStateVO GetCurrentState(MatchSnapshotVO snapshot);

    /// <summary>
    /// False means refused, with the snapshot's list of substitutions left unchanged.
    /// </summary>
    bool TryApplySubstitution(LiveMatchSubstitutionVO substitution);

    void AddMatchStrengthDataToResult(MatchResultVO result, MatchSnapshotVO snapshot);

    void AddRawDataToResult(MatchResultVO result, MatchSnapshotVO snapshot, RandomWrapper rnd);

    void AddSeasonGoalDataToResult(MatchResultVO result, MatchSnapshotVO snapshot);

    int GetSeed(MatchSnapshotVO snapshot);
}
