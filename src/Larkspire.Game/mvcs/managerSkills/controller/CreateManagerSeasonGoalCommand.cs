/*
 * Has the skills model create a season goal from the current league and the own club, and stores
 * it as the model's current goal, all within Execute.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>Draws the goal of the running season for the own club, once its league has started.</summary>
public class CreateManagerSeasonGoalCommand : Command
{
    [Inject]
    public IManagerSkillsModel ManagerSkillsModel { get; set; } = null!;

    [Inject]
    public ILeagueModel LeagueModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    public override void Execute()
    {
        // A missing league, one not yet started or a missing club ends the command quietly,
        // leaving the current goal as it was.
        if (LeagueModel.Current is not { isStarted: true } league || ClubModel.MyClub is not { } club)
        {
            return;
        }

        ManagerSkillsModel.Current = ManagerSkillsModel.CreateSeasonGoal(league, club);
    }
}
