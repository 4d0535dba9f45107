/*
 * Fetches the scouting list and keeps it fresh. Execute needs the club's realm; OnLoaded fills the
 * models, arms the timers and announces the list. The renewal timer dispatches ReloadScouting,
 * which runs this command again, so each successful load schedules the next one. OnError does the
 * same on a short delay while the list is locked.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.service.api;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.scouting.controller;

/// <summary>
/// Loads the realm's list with the club's runs and arms the timers of the runs still going and of the list's
/// renewal. One renewal timer is kept: reopening the screen replaces it instead of adding loads.
/// </summary>
public class LoadScoutingCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load scouting:";
    public const string NOT_AVAILABLE_KEY = "dialog_scouting_not_available_error";
    /// <summary>
    /// Upper bound of the random delay added to the current time before a locked list is asked for
    /// again.
    /// </summary>
    public const int LOCKED_RETRY_SPREAD_MS = 2000;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public IScoutingModel ScoutingModel { get; set; } = null!;

    [Inject]
    public IScoutingService ScoutingService { get; set; } = null!;

    [Inject]
    public ScoutingUpdatedSignal ScoutingUpdatedSignal { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel FieldPlayerModel { get; set; } = null!;

    [Inject]
    public ReloadScoutingSignal ReloadScouting { get; set; } = null!;

    [Inject]
    public FieldPlayerScoutingInstanceFinishedSignal InstanceFinishedSignal { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel EmployeeInstanceModel { get; set; } = null!;

    [Inject]
    public SwitchMenuBackSignal SwitchMenuBackSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        // Without a realm there is nothing to load: the user gets a message whose callback leads
        // back out of the menu, and the command ends before it is retained.
        if (ClubModel.MyClub?.realmId is not { } realmId)
        {
            MessageFactory.ShowDefaultErrorMessage(Localization.Get(NOT_AVAILABLE_KEY) ?? NOT_AVAILABLE_KEY, null, () => SwitchMenuBackSignal.Dispatch(false), false);
            return;
        }

        Retain();
        ScoutingService.LoadScouting(realmId, OnLoaded, OnError);
    }

    private void OnLoaded(ScoutingVO list, List<FieldPlayerScoutingInstanceVO> runs)
    {
        // Read before Current is replaced below, because the old list is the handle by which its
        // renewal timer is removed.
        var previous = ScoutingModel.Current;
        ScoutingModel.Add(list);
        var baseLevel = EmployeeInstanceModel.GetScoutingBaseLevel();
        foreach (var entry in list.scoutings)
        {
            // The base level comes from the club's staff, not from the loaded list, so it has to
            // be set on the entries after each load.
            entry.baseScoutingLevel = baseLevel;
            // A player id the model already holds is left as it is; only unknown players are
            // added.
            if (entry.fieldPlayer is { } player && !FieldPlayerModel.ContainsId(player.id))
            {
                FieldPlayerModel.Add(player);
            }
        }

        var now = GameTimer.Now;
        foreach (var run in runs)
        {
            // Finished runs are attached to the list as well, but only those still running at the
            // one shared time get a timer, since the others have no end left to announce.
            ScoutingModel.AddScoutingInsanceToScouting(list, run);
            if (run.IsRunning(now))
            {
                GameTimer.AddTimer(run.finishTimeStamp, InstanceFinishedSignal.Dispatch, run);
            }
        }

        ScoutingModel.Current = list;
        if (previous is not null)
        {
            // The old timer goes before the new one is armed; otherwise each load would leave
            // another renewal pending, and each of those would load again.
            GameTimer.RemoveTimer<ScoutingVO?>(previous);
        }

        GameTimer.AddTimer<ScoutingVO?>(list.nextUpdateTimestamp, ReloadScouting.Dispatch, list);
        // Sent last, so listeners find the list, its runs and the current model entry complete.
        ScoutingUpdatedSignal.Dispatch(list);
        Release();
    }

    /// <summary>
    /// A draw of 750 asks again at Now + 750. The empty ScoutingVO only fills the signal's
    /// argument. This command still fails at once; the retry is a new run of it.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .OnError(ErrorCodes.SCOUTING_LOCKED_ERROR, () => GameTimer.AddTimer<ScoutingVO?>(
                GameTimer.Now + new SeededRandom().Next(0, LOCKED_RETRY_SPREAD_MS), ReloadScouting.Dispatch, new ScoutingVO()))
            .Always(Fail)
            .Handle();
}
