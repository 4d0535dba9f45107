/*
 * Connects SettingsView with the game-wide signals. OnRegister draws the stored settings and
 * subscribes six listeners, and OnRemove takes the same six off again. Voucher, language and
 * logout requests are passed straight on, while a revoke first asks in a dialog and reaches the
 * help desk only once confirmed. A push change makes a round trip: the view disables its toggle
 * and dispatches, and the toggle is enabled again when an update of the own player leads to
 * DrawPushState.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.notification.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.settings.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.settings.view;

/// <summary>
/// Turns the settings screen's requests into the game's signals and redraws the push state whenever the own
/// player's update reports its outcome. Revoking the consent goes through the help desk, tagged "revoke".
/// </summary>
public class SettingsMediator : Mediator
{
    public const string RevokeOpenedEvent = "dsgvo:revokeDialog:opened";
    public const string RevokeConfirmedEvent = "dsgvo:revokeDialog:confirmed";
    public const string RevokeTag = "revoke";
    public const string RevokeQuestionKey = "dialog_body_revoke_privacy_policy";
    public const string RevokeHeadlineKey = "dialog_headline_revoke_privacy_policy";

    [Inject]
    public SettingsView view { get; set; } = null!;

    [Inject]
    public LogoutSignal logoutSignal { get; set; } = null!;

    [Inject]
    public ApplyVaucherSignal applyVaucherSignal { get; set; } = null!;

    [Inject]
    public UnregisterPushnotificationsSignal unregisterPushnotificationsSignal { get; set; } = null!;

    [Inject]
    public RegisterPushnotificationsSignal registerPushnotificationsSignal { get; set; } = null!;

    [Inject]
    public ChangeLanguageSignal changeLanguageSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal trackGameAnalyticsDesignEventSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        view.ShowMutes(SettingsFacade.IsActive(SettingsFacade.PlayerSettings.MuteMusic), SettingsFacade.IsActive(SettingsFacade.PlayerSettings.MuteSounds));
        // Only writes the label and dispatches nothing, so opening the screen sends no language to
        // the backend.
        view.ShowLanguage();
        view.applyVaucherSignal.AddListener(OnApplyVaucher);
        view.registerPushnotifications.AddListener(OnRegisterPushnotifications);
        view.changeLanguageSignal.AddListener(OnChangeLanguage);
        view.logoutSignal.AddListener(OnLogout);
        view.revokePrivacySettingsSignal.AddListener(OnRevoke);
        playerUpdatedSignal.AddListener(OnPlayerUpdated);
        // Sets the toggle and the view's pushEnabled to the same value. OnPushToggleChanged
        // ignores a toggle equal to pushEnabled, so with "on" stored only a switch to off counts
        // as a request.
        view.DrawPushState(SettingsFacade.IsActive(SettingsFacade.PlayerSettings.PushNotificationsActive));
    }

    public override void OnRemove()
    {
        view.applyVaucherSignal.RemoveListener(OnApplyVaucher);
        view.registerPushnotifications.RemoveListener(OnRegisterPushnotifications);
        view.changeLanguageSignal.RemoveListener(OnChangeLanguage);
        view.logoutSignal.RemoveListener(OnLogout);
        view.revokePrivacySettingsSignal.RemoveListener(OnRevoke);
        playerUpdatedSignal.RemoveListener(OnPlayerUpdated);
        base.OnRemove();
    }

    private void OnApplyVaucher(string code) => applyVaucherSignal.Dispatch(code);

    private void OnRegisterPushnotifications(bool register)
    {
        if (register)
        {
            registerPushnotificationsSignal.Dispatch(true);
            return;
        }

        unregisterPushnotificationsSignal.Dispatch();
    }

    private void OnChangeLanguage(string language) => changeLanguageSignal.Dispatch(language);

    private void OnLogout() => logoutSignal.Dispatch();

    private void OnPlayerUpdated(PlayerVO player)
    {
        // Compares by reference: an update carrying another PlayerVO object is ignored, even if
        // its contents are equal.
        if (!ReferenceEquals(player, playerModel.MyPlayer))
        {
            return;
        }

        // Reads the stored preference, not the tapped value. With off stored, a tap to on whose
        // outcome was not stored as on ends with the toggle back at off.
        view.DrawPushState(SettingsFacade.IsActive(SettingsFacade.PlayerSettings.PushNotificationsActive));
    }

    private void OnRevoke()
    {
        trackGameAnalyticsDesignEventSignal.Dispatch(RevokeOpenedEvent, 1f);
        // Nothing is revoked yet, as the work waits in OnRevokeConfirmed. A key the table has no
        // text for is shown as the key itself.
        UiMessageFactory.ShowDefaultDecisionMessage(Localization.Get(RevokeQuestionKey) ?? RevokeQuestionKey,
            Localization.Get(RevokeHeadlineKey) ?? RevokeHeadlineKey, OnRevokeConfirmed, null);
    }

    private void OnRevokeConfirmed()
    {
        // The view checks the block at the tap, but it can also be set while a dialog is open, so
        // it is checked again before anything is sent.
        if (view.isRevokePrivacyPolicyButtonBlocked)
        {
            return;
        }

        trackGameAnalyticsDesignEventSignal.Dispatch(RevokeConfirmedEvent, 1f);
        HelpShiftWrapper.AddTag(RevokeTag, true);
        HelpShiftWrapper.ShowConversation();
        // Starts the blocking time, 5 seconds unless changed, during which further taps and
        // confirmations do nothing.
        view.BlockRevoke();
    }
}
