/*
 * Carries a side's tactic choices as plain mutable fields without validation, so whoever fills it
 * decides the values.
 */
using com.quorvane.larkspire.mvcs.livematch.model;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

/// <summary>A side's four tactic choices.</summary>
public class ClubTacticsVO
{
    public ClubTacticOptionName sideTactic;
    public ClubTacticOptionName passTactic;
    public ClubTacticOptionName offenseTactic;
    public ClubTacticOptionName defenseTactic;
}
