/*
 * Links the preset buttons to the signals that load, save and clear, and remembers which preset
 * was picked last. The view reports clicks through its signals; the handlers here turn them into
 * context signals, using selectedPresetId to tell a save where to go. Opening the button panel
 * takes a round trip: the view reports the click, the tier is checked here, and only then is the
 * view told to toggle. Listeners added in OnRegister are taken off again in OnRemove.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineupPresets.model.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.vip.model.vo;
using com.quorvane.larkspire.mvcs.vip.util;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace Assets.Scripts.mvcs.lineupPresets.model.view;

/// <summary>
/// Picking a preset loads it, saving stores the lineup into the picked one, clearing empties the lineup and not the
/// presets. Only opening the buttons' panel asks for the Elite tier.
/// </summary>
public class LineupPresetMediator : Mediator
{
    public const string SAVED_KEY = "toast_message_lineup_preset_saved";
    public const string BLOCKED_BODY_KEY = "dialog_message_lineup_presets_blocked";
    public const string BLOCKED_HEADLINE_KEY = "dialog_headline_lineup_presets_blocked";

    [Inject]
    public LineupPresetView View { get; set; } = null!;

    [Inject]
    public SaveLineupPresetSignal SaveLineupPresetSignal { get; set; } = null!;

    [Inject]
    public LoadLineupPresetSignal LoadLineupPresetSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    [Inject]
    public RemoveAllFieldplayersFromLineupSignal RemoveAllFieldplayersFromLineupSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    /// <summary>
    /// -1 means that nothing has been picked yet, and saving does nothing while the value is
    /// negative.
    /// </summary>
    public int selectedPresetId { get; private set; } = -1;

    public override void OnRegister()
    {
        base.OnRegister();
        View.SelectPresetSignal.AddListener(OnSelectPreset);
        View.SavePresetSignal.AddListener(OnSavePreset);
        View.ClearPresetSignal.AddListener(OnClearPreset);
        View.TogglePresetButtonsSignal.AddListener(OnTogglePresetButtonContainer);
    }

    public override void OnRemove()
    {
        // Mirrors OnRegister one for one; a listener added there needs its removal here, or the
        // view's signal would go on calling this mediator.
        View.SelectPresetSignal.RemoveListener(OnSelectPreset);
        View.SavePresetSignal.RemoveListener(OnSavePreset);
        View.ClearPresetSignal.RemoveListener(OnClearPreset);
        View.TogglePresetButtonsSignal.RemoveListener(OnTogglePresetButtonContainer);
        base.OnRemove();
    }

    private void OnSelectPreset(int presetId)
    {
        // The pick is recorded before the load is dispatched and is not taken back if the preset
        // cannot be loaded, so a later save still goes to this index.
        selectedPresetId = presetId;
        if (presetId >= 0)
        {
            LoadLineupPresetSignal.Dispatch(presetId);
        }
    }

    private void OnSavePreset()
    {
        if (selectedPresetId < 0)
        {
            return;
        }

        SaveLineupPresetSignal.Dispatch(selectedPresetId);
        // The message names the preset by letter: index 0 reads A and any other index reads B,
        // which fits the two presets the view offers.
        MessageFactory.ShowDefaultInfoMessage(Localization.Format(SAVED_KEY, selectedPresetId == 0 ? "A" : "B"), null, null);
    }

    /// <summary>
    /// The pick is left alone, so saving after a clear still writes to the preset picked before.
    /// </summary>
    private void OnClearPreset() => RemoveAllFieldplayersFromLineupSignal.Dispatch();

    private void OnTogglePresetButtonContainer()
    {
        // Checked on each click, and for closing the panel as well as for opening it, since the
        // view has a single toggle.
        if (VipUtil.HasMinState(PlayerModel.MyPlayer, ConfigurationModel.GameConfiguration?.vipConfig, VipType.Elite))
        {
            View.TogglePresetButtonContainer();
            return;
        }

        MessageFactory.ShowDefaultErrorMessage(Localization.Format(BLOCKED_BODY_KEY), Localization.Format(BLOCKED_HEADLINE_KEY), null, false);
    }
}
