namespace com.quorvane.larkspire.mvcs.league.model.vo;

/// <summary>One step of the league ladder; the entry step is the first one without a previous step.</summary>
public class LeagueStepPropertyVO
{
    public int step;

    /// <summary>One entry per match day: the index of its kick-off in the season's match slots.</summary>
    public List<int>? matchSlots;

    public int competitorsCount;
    public int firstMatchOffset;
    public int clubValueBonus;
    public int? nextStep;
    public int? previousStep;
    public int promotions;
    public int relegations;
    public int ticketBonus;
    public int rankValue;
    public int minNpcs;
}
