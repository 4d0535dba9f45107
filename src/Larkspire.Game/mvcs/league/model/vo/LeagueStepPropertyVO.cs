namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>One step of the league ladder; the lowest step has no previous one.</summary>
public class LeagueStepPropertyVO
{
    public int step;
    public int? previousStep;
    public int? nextStep;
}
