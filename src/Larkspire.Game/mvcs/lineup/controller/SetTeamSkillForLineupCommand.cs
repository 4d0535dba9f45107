/*
 * Applies the chosen team skill to the own club's lineup and reports the outcome to analytics.
 * Without a lineup it ends silently. A skill without id is handled at once, while any other skill
 * keeps the command retained until the lineup service replies.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.game.service.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>
/// Sets the own lineup's team skill through its own backend event; the lineup changes only with the reply. The
/// choice of no team skill (a record without id) stays on the device.
/// </summary>
public class SetTeamSkillForLineupCommand : Command
{
    public const string NO_SKILL_EVENT = "behaviour:set_teamskill:fail:no_skill";
    public const string SUCCESS_EVENT = "behaviour:set_teamskill:success:skill_";
    public const string FAIL_EVENT = "behaviour:set_teamskill:fail:skill_";

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public TeamSkillVO teamSkill { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public ILineupService lineupService { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        if (lineupModel.GetLineupByClub(clubModel.MyClub) is not { } lineup)
        {
            return;
        }

        if (teamSkill.id is null)
        {
            // The record itself is stored, not null; the validity check in
            // AbstractSetLineupCommand passes over it because it only looks at skills with an id.
            lineup.teamSkill = teamSkill;
            updatedSignal.Dispatch(lineup);
            analyticsService.SendDesignEvent(NO_SKILL_EVENT, 1f);
            return;
        }

        Retain();
        lineupService.SetTeamSkill(lineup, teamSkill, saved =>
        {
            // This command does not assign the skill itself on this path. If the reply carries no
            // lineup, the one that was sent is announced.
            updatedSignal.Dispatch(saved ?? lineup);
            MessageFactory.ShowDefaultInfoMessage(Localization.Format(AbstractSetLineupCommand.TEAM_SKILL_SET_KEY), null, null);
            // An id of 7 gives an event ending in skill_7, and the value sent is the skill's
            // probability, not a fixed 1.
            analyticsService.SendDesignEvent(SUCCESS_EVENT + teamSkill.id?.ToString(), teamSkill.probability);
            Release();
        }, () =>
        {
            // Nothing was changed here before the reply, so there is nothing to restore; the
            // failure is only reported.
            analyticsService.SendDesignEvent(FAIL_EVENT + teamSkill.id?.ToString(), teamSkill.probability);
            Fail();
        });
    }
}
