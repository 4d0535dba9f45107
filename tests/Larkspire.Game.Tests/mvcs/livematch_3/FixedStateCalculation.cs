/*
 * Stands in for the match calculation in tests that need a chosen present state: GetCurrentState
 * hands back the object given to the constructor, and the other members throw.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>A calculation that answers every question about the present with one state the test sets up.</summary>
internal sealed class FixedStateCalculation(MatchStateVO state) : IMatchCalculationModel
{
    /// <summary>
    /// Throwing instead of returning a default makes a test fail at once when the code under test
    /// strays into calculation it was not meant to use.
    /// </summary>
    public bool TryApplySubstitution(LiveMatchSubstitutionVO substitution) => throw new NotSupportedException();

    public MatchResultVO CalculateMatch(MatchSnapshotVO snapshot, SeededRandom rnd) => throw new NotSupportedException();

    /// <summary>
    /// Ignores the snapshot and returns the same instance on each call, so a test can change that
    /// object between calls.
    /// </summary>
    public MatchStateVO GetCurrentState(MatchSnapshotVO snapshot) => state;

    public void AddMatchStrengthDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

    public void AddRawDataToResult(MatchResultVO result, MatchSnapshotVO snapshot, RandomWrapper rnd) => throw new NotSupportedException();

    public void AddSeasonGoalDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

    public int GetSeed(MatchSnapshotVO snapshot) => throw new NotSupportedException();
}
