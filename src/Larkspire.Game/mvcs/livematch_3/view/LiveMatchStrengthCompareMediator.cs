/*
 * Recalculates the own club's strength with each match state and passes it to the view. The
 * bonuses come from the snapshot at the first state that has both clubs and stay in the fields
 * until removal; lineup strength is worked out anew from the current state and minute. The view
 * applies the commitment boost itself.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>
/// The own club's match strength now: the strength of the lineup as it stands, times the match bonuses, which are
/// worked out once for the screen's life.
/// </summary>
public class LiveMatchStrengthCompareMediator : AbstractLiveMatchMediator
{
    [Inject]
    public LiveMatchStrengthCompareView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    public float lineUpWithLegendaryPlayersBonus;
    public float dynamicBonus;
    public float homeBonus;
    public float preparationBonus;
    public float tacticAndFormationBonus;
    public float usedRolesBonus;
    public float usedTeamSkillBonus;
    public float totalBonuses;
    /// <summary>
    /// Guards the bonus block; while it is set, later snapshots do not alter the bonuses.
    /// </summary>
    public bool wereBonusesSet;

    public override void OnRemove()
    {
        // Cleared so that a new registration works the bonuses out again.
        wereBonusesSet = false;
        base.OnRemove();
    }

    public override void UpdateMatchState(MatchStateVO state)
    {
        if (snapshot is not { clubHome: { } home, clubGuest: { } guest } stored)
        {
            return;
        }

        var minute = liveMatchModel.RealTimeToIngameTime(stored, GameTimer.Now);
        var isHome = LiveMatchSubstitutions.IsMyClub(home.club, clubModel.MyClub);
        // Both clubs are needed because the tactic bonus compares the own club with its opponent.
        var (myClub, opponentClub) = isHome ? (home, guest) : (guest, home);
        var msLineup = LiveMatchSubstitutions.OwnSide(state, isHome);
        var properties = stored.calculationProperties ?? new MatchPropertiesVO();
        if (!wereBonusesSet)
        {
            var lineup = myClub.lineup;
            // Adding 1 turns the bonus into a factor: 0.1 becomes 1.1.
            lineUpWithLegendaryPlayersBonus = ClubStrengthUtil.CalculateBonusFromLegendaryPlayers(lineup) + 1f;
            dynamicBonus = ClubStrengthUtil.CalculateSquadDynamicBonus(myClub.squadDynamic);
            homeBonus = ClubStrengthUtil.CalculateHomeBonus(myClub.homeBoost);
            preparationBonus = ClubStrengthUtil.CalculatePreparationBonus(myClub.tacticSettings, lineup);
            tacticAndFormationBonus = ClubStrengthUtil.CalculateTacticAndFormationBoost(properties.tacticAndFormationBonusMap, myClub, opponentClub);
            usedRolesBonus = ClubStrengthUtil.CalculateBonusForUsedRoles(properties.boostForUsedRole, lineup);
            usedTeamSkillBonus = ClubStrengthUtil.CalculateBonusForUsedTeamSkill(properties, lineup);
            // Bonuses add up on a base of 1 and do not multiply each other: 0.05, 0.1 and 0.15
            // with the rest at zero give 1.3.
            totalBonuses = usedTeamSkillBonus + (((((dynamicBonus + 1f) + homeBonus) + preparationBonus) + tacticAndFormationBonus) + usedRolesBonus);
            wereBonusesSet = true;
        }

        // Without an own lineup the view keeps its last strength, though the bonuses are already
        // stored.
        if (msLineup is null)
        {
            return;
        }

        var strength = ClubStrengthUtil.CalculateLineupStrength(msLineup, myClub.preparation, minute, properties.matchCalculationLevel);
        // For example, a legendary factor of 1.1, a lineup strength of 500 and total bonuses of
        // 1.3 give 715.
        view.SetMatchStrength(lineUpWithLegendaryPlayersBonus * strength * totalBonuses);
    }
}
