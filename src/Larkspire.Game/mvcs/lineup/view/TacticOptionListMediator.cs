/*
 * Keeps an option list in step with the tactic setting picked in the view, and turns the manager's
 * picks into a signal that requests the change. A picked setting's id is remembered, and each
 * later refresh reads the setting, the next match and the chosen option from the models again. A
 * picked option takes the other path: it is compared with the stored choice and dispatched only if
 * it differs. Both paths share the view's option signal, so a refresh detaches its listener while
 * it fills the list.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>
/// Shows the options of the picked tactic setting for the own club's next match with the chosen one selected, and
/// sends the manager's picks. Its own selections are not picks.
/// </summary>
public class TacticOptionListMediator : Mediator
{
    [Inject]
    public TacticOptionListView view { get; set; } = null!;

    [Inject]
    public TacticSettingsUpdatedSignal updateSignal { get; set; } = null!;

    [Inject]
    public IModel<TacticSettingVO> settingsModel { get; set; } = null!;

    [Inject]
    public ITacticSettingsInstanceModel settingsInstanceModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubPreparationInstanceModel clubPreparationInstanceModel { get; set; } = null!;

    [Inject]
    public SetTacticSettingOptionSignal setoptionSignal { get; set; } = null!;

    [Inject]
    public MatchStartedSignal matchStartedSignal { get; set; } = null!;

    /// <summary>
    /// Null until a setting is picked; until then refreshes leave the view alone and option picks
    /// send nothing.
    /// </summary>
    public string? currentSettingId;

    public override void OnRegister()
    {
        base.OnRegister();
        view.changeTacticSignal.AddListener(OnChangeTactic);
        view.changeOptionSignal.AddListener(OnChangeOption);
        // The view gets a function rather than an instance, so each call reads the club's current
        // preparation from the model.
        view.getClubPreparationInstance = GetCurrentClubPreparationInstance;
        matchStartedSignal.AddListener(OnMatchStart);
        updateSignal.AddListener(OnTacticSettingsUpdated);
        UpdateSettingOptions();
    }

    public override void OnRemove()
    {
        view.changeTacticSignal.RemoveListener(OnChangeTactic);
        view.changeOptionSignal.RemoveListener(OnChangeOption);
        matchStartedSignal.RemoveListener(OnMatchStart);
        updateSignal.RemoveListener(OnTacticSettingsUpdated);
        base.OnRemove();
    }

    public void OnChangeTactic(string settingId)
    {
        currentSettingId = settingId;
        UpdateSettingOptions();
    }

    public void OnChangeOption(TacticOptionVO option)
    {
        if (matchModel.GetNextMatch(clubModel.MyClub) is not { } match)
        {
            return;
        }

        if (Setting() is not { } setting)
        {
            GameLog.Warning("ops setting was null, just prevented an exception");
            return;
        }

        var instance = settingsInstanceModel.Get(match.id, clubModel.MyClub?.id);
        if (instance is null || setting.id is null)
        {
            return;
        }

        // A setting with no stored choice yet counts as changed. Otherwise the comparison is by
        // reference, so picking the very object already stored sends nothing.
        if (!instance.settings.TryGetValue(setting.id, out var chosen) || !ReferenceEquals(chosen, option))
        {
            setoptionSignal.Dispatch(setting, option);
        }
    }

    private ClubPreparationInstanceVO? GetCurrentClubPreparationInstance() => clubPreparationInstanceModel.Get(clubModel.MyClub?.id);

    private void OnMatchStart(MatchVO match) => UpdateSettingOptions();

    private void OnTacticSettingsUpdated(TacticSettingsInstanceVO instance) => UpdateSettingOptions();

    private TacticSettingVO? Setting() => currentSettingId is null ? null : settingsModel.GetById(ObjectId.FromString(currentSettingId));

    private void UpdateSettingOptions()
    {
        if (currentSettingId is null)
        {
            return;
        }

        // Filling the list and selecting an option below may raise this signal; were the listener
        // still attached, the mediator's own selection would be handled as a manager's pick and
        // could be dispatched.
        view.changeOptionSignal.RemoveListener(OnChangeOption);
        var setting = Setting();
        view.Data = setting?.options;
        if (setting?.id is not null
            && matchModel.GetNextMatch(clubModel.MyClub) is { } match
            && settingsInstanceModel.Get(match.id, clubModel.MyClub?.id) is { } instance
            && instance.settings.TryGetValue(setting.id, out var chosen))
        {
            var shown = TacticOptionRenderer.IsAvailable(chosen, GetCurrentClubPreparationInstance)
                ? chosen
                : setting.options.FirstOrDefault(option => option.requiredEffectAmount < 1);
            view.SelectOption(shown);
        }

        // Reached also when no option was selected, so that picks are heard again after every
        // refresh that detached the listener.
        view.changeOptionSignal.AddListener(OnChangeOption);
    }
}
