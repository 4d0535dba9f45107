namespace com.quorvane.larkspire.mvcs.livematch.view.ui;

/// <summary>The parts of a club's match strength before kick-off that the favourite highlight adds up.</summary>
public enum MatchStrengthBonusType
{
    Lineup = 0,
    HomeBonus = 1,
    PreparationBonus = 2,
    TeamDynamicBonus = 3,
    TacticsAndFormationBonus = 4,
    ActivatedRoles = 5,
    ActivatedTeamSkill = 6,
    Fortune = 7,
}
