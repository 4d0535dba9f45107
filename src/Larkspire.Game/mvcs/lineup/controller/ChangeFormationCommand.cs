/*
 * Changes a lineup's formation through the save flow of AbstractSetLineupCommand. The base clones
 * the lineup, calls OnBeforeSetLineup to change the model, saves, and then calls OnSuccess or
 * OnError. Both outcomes are reported to analytics under the formation's id before the base
 * handling runs.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.controller;

/// <summary>Gives a lineup another formation; the players keep their slot index.</summary>
public class ChangeFormationCommand : AbstractSetLineupCommand
{
    public const string SUCCESS_EVENT = "behaviour:lineup:changedFormation:success:";
    public const string FAIL_EVENT = "behaviour:lineup:changedFormation:fail:";
    public const string FAIL_MESSAGE = "Could not save Lineup";

    [Inject]
    public LineupVO lineup { get; set; } = null!;

    [Inject]
    public FormationVO formation { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    protected override LineupVO? GetLineup() => lineup;

    /// <summary>
    /// A false result from the model ends the command before saving, so neither outcome event is
    /// sent.
    /// </summary>
    protected override bool OnBeforeSetLineup() => lineupModel.ChangeFormation(lineup, formation, true);

    protected override void OnSuccess()
    {
        analyticsService.SendDesignEvent(SUCCESS_EVENT + formation.id?.ToString(), 1f);
        base.OnSuccess();
    }

    protected override void OnError()
    {
        analyticsService.SendDesignEvent(FAIL_EVENT + formation.id?.ToString(), 1f);
        // The base OnError restores the clone but shows no message, so the player is told here.
        MessageFactory.ShowDefaultInfoMessage(FAIL_MESSAGE, null, null);
        base.OnError();
    }
}
