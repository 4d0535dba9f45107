/*
 * Connects the team skill carousel to the club's data for as long as it is registered. Skill
 * updates replace the view's list, lineup updates go to its SetLineup, and a skill the view asks
 * for leaves as the set-skill signal. OnRegister fills the view from the models before it listens
 * to the view's own signal, and OnRemove takes off the same three listeners.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>Feeds the carousel the team skills and every lineup update, and sends the skills it asks for.</summary>
public class TeamSkillListMediator : Mediator
{
    [Inject]
    public TeamSkillListView view { get; set; } = null!;

    [Inject]
    public TeamSkillsUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public IModel<TeamSkillVO> model { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject]
    public SetTeamSkillForLineupSignal setTeamSkillSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        updatedSignal.AddListener(OnUpdate);
        // The lineup goes in before the skills: the view looks for the lineup's team skill when
        // its first list arrives and would otherwise start at the first entry.
        view.SetLineup(lineupModel.GetLineupByClub(clubModel.MyClub));
        OnUpdate(model.GetAll());
        lineupUpdatedSignal.AddListener(SetLineupOnChildren);

        // Wired last: what the view asks for while it is being filled goes nowhere.
        view.setTeamSkillForLineupSignal.AddListener(SetTeamSkill);
    }

    public override void OnRemove()
    {
        updatedSignal.RemoveListener(OnUpdate);
        lineupUpdatedSignal.RemoveListener(SetLineupOnChildren);
        view.setTeamSkillForLineupSignal.RemoveListener(SetTeamSkill);
        base.OnRemove();
    }

    public void OnUpdate(List<TeamSkillVO> list)
    {
        view.Data = list;
        // Setting the list only redraws, so the lineup is handed over again to check the skill now
        // shown against it. An empty list shows no skill to check.
        if (list.Count > 0)
        {
            view.SetLineup(lineupModel.GetLineupByClub(clubModel.MyClub));
        }
    }

    private void SetLineupOnChildren(LineupVO lineup) => view.SetLineup(lineup);

    private void SetTeamSkill(TeamSkillVO skill) => setTeamSkillSignal.Dispatch(skill);
}
