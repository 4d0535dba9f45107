/*
 * Applies the player's tactic choice to the held instance first and saves it afterwards. Execute
 * finds the next match and its instance, remembers the old option, sets the new one and signals
 * the change. The command then stays retained until the service answers. Success reports and
 * releases; failure goes through Restore, signals again and fails the command.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.mvcs.tactic.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tactic.controller;

/// <summary>
/// Chooses one option for the own club's next match. The choice shows at once; a save the backend refuses puts
/// the previous option back and says so, so the screen never shows a choice the match will not play.
/// </summary>
public class SetTacticOptionCommand : Command
{
    public const string SUCCESS_EVENT = "behaviour:lineup:selectedTacticOption:success:";
    public const string FAIL_EVENT = "behaviour:lineup:selectedTacticOption:fail:";
    public const string INFO_KEY = "info_message_tactic_set";
    public const string FAILED_KEY = "error_message_tactic_set";

    [Inject]
    public TacticSettingVO setting { get; set; } = null!;

    [Inject]
    public TacticOptionVO option { get; set; } = null!;

    [Inject]
    public ITacticSettingsInstanceModel settingsInstanceModel { get; set; } = null!;

    [Inject]
    public ITacticService service { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public TacticSettingsUpdatedSignal updateSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        var club = clubModel.MyClub;
        // Without a club, a next match, a held instance or a setting id the command ends here,
        // with no change, no message and no request. The id check is also what lets Restore use
        // setting.id without a null test.
        if (club is null || matchModel.GetNextMatch(club) is not { } match || settingsInstanceModel.Get(match.id, club.id) is not { } instance
            || setting.id is null)
        {
            return;
        }

        // Read before SetOption replaces the entry; previous is null when the setting had no
        // choice yet.
        instance.settings.TryGetValue(setting.id, out var previous);
        settingsInstanceModel.SetOption(instance, setting, option);
        updateSignal.Dispatch(instance);
        Retain();
        service.SetTacticSettings(match, club, instance, () =>
        {
            analyticsService.SendDesignEvent(SUCCESS_EVENT + option.name, 1f);
            // The key itself is shown when there is no translation.
            MessageFactory.ShowDefaultInfoMessage(Localization.Get(INFO_KEY) ?? INFO_KEY, null, null);
            Release();
        }, errors =>
        {
            analyticsService.SendDesignEvent(FAIL_EVENT + option.name, 1f);
            ErrorHandler.LogError(errors, "Cannot set tactic options");
            // Comes before the signal, so that listeners redraw from the restored instance and not
            // from the refused choice.
            Restore(instance, previous);
            updateSignal.Dispatch(instance);
            MessageFactory.ShowDefaultErrorMessage(Localization.Get(FAILED_KEY) ?? FAILED_KEY, null, null, false);
            Fail();
        });
    }

    // Only the choice this command made is undone: a later choice of the same setting stays.
    private void Restore(TacticSettingsInstanceVO instance, TacticOptionVO? previous)
    {
        // Compares by reference. If the player picks B and then C before the save of B fails, the
        // entry holds C, not this command's B, and is left alone.
        if (!instance.settings.TryGetValue(setting.id!, out var current) || !ReferenceEquals(current, option))
        {
            return;
        }

        // No earlier choice means the entry did not exist, so it is removed rather than set to
        // null.
        if (previous is null)
        {
            instance.settings.Remove(setting.id!);
        }
        else
        {
            instance.settings[setting.id!] = previous;
        }
    }
}
