/*
 * Takes the place of the match calculation where a test needs to see which substitutions are
 * handed over. Substitutions are kept in call order, and the calculating members throw
 * NotSupportedException, so a test that strays into them does not continue on made-up results.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>A calculation model that only records the substitutions applied to it.</summary>
internal sealed class RecordingCalculationModel : IMatchCalculationModel
{
    public List<LiveMatchSubstitutionVO> Applied { get; } = [];

    /// <summary>
    /// Returns true for whatever it receives, repeated substitutions included, so callers follow
    /// their accepted path and a refusal cannot be played through here.
    /// </summary>
    public bool TryApplySubstitution(LiveMatchSubstitutionVO substitution)
    {
        Applied.Add(substitution);
        return true;
    }

    public MatchResultVO CalculateMatch(MatchSnapshotVO snapshot, SeededRandom rnd) => throw new NotSupportedException();

    public MatchStateVO GetCurrentState(MatchSnapshotVO snapshot) => throw new NotSupportedException();

    public void AddMatchStrengthDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

    public void AddRawDataToResult(MatchResultVO result, MatchSnapshotVO snapshot, RandomWrapper rnd) => throw new NotSupportedException();

    public void AddSeasonGoalDataToResult(MatchResultVO result, MatchSnapshotVO snapshot) => throw new NotSupportedException();

    public int GetSeed(MatchSnapshotVO snapshot) => throw new NotSupportedException();
}
