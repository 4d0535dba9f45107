/*
 * Runs a two-step link: FacebookAuthentication fetches an access token, OnToken hands it to
 * FacebookConnect, and OnLinked finishes. Both steps report to the same OnError, which tells them
 * apart by the keys in the error map. The command is retained from the first request until
 * OnLinked releases it or OnError fails it.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.facebook.service.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Links the account played now to a social network account: a social login, then a link that the backend refuses
/// rather than switching to another account. A social account of another game account offers to log out, so the
/// player can come back with it.
/// </summary>
public class FacebookConnectCommand : Command
{
    /// <summary>
    /// Key looked up in the error map; its presence alone selects the offer to log out.
    /// </summary>
    public const string ERROR_ON_SWITCH = "errorOnSwitch";

    [Inject]
    public IAuthenticationService AuthenticationService { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LogoutSignal LogoutSignal { get; set; } = null!;

    [Inject]
    public LoadPlayerSignal LoadPlayerSignal { get; set; } = null!;

    [Inject]
    public FacebookConnectFailedSignal FacebookConnectFailedSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        // An account already linked ends here before Retain, with a message but without
        // FacebookConnectFailedSignal.
        if (!string.IsNullOrEmpty(PlayerModel.MyPlayer?.facebookData?.id))
        {
            MessageFactory.ShowDefaultErrorMessage(Text("dialog_fb_account_already_connected_body"), Text("dialog_fb_account_already_connected_header"),
                null, false);
            return;
        }

        Retain();
        AuthenticationService.FacebookAuthentication(OnToken, OnError);
    }

    private void OnToken(string accessToken) =>
        AuthenticationService.FacebookConnect(accessToken, false, true, false, OnLinked, OnError);

    private void OnLinked()
    {
        MessageFactory.ShowDefaultInfoMessage(Text("info_message_facebook_connect_success"), null, null);
        // The local account still lacks the new link, and the check in Execute reads it from
        // there, so the account is reloaded.
        LoadPlayerSignal.Dispatch();
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        if (errors.TryGetValue(FacebookService.FB_ERROR, out var loginError))
        {
            // Cancelling the login is the player's own choice and shows no message, but it still
            // counts as a failed connect below.
            if (!Equals(loginError, FacebookService.USER_CANCELED))
            {
                MessageFactory.ShowDefaultErrorMessage(Text("dialog_fb_login_error_body"), null, null, false);
            }
        }
        else if (errors.ContainsKey(ERROR_ON_SWITCH))
        {
            // The command does not wait for the answer: it fails right after, and a later yes
            // dispatches the logout signal on its own.
            MessageFactory.ShowDefaultDecisionMessage(Text("dialog_fb_account_switch_body"), Text("dialog_fb_account_switch_header"), null, null,
                LogoutSignal.Dispatch, null, false);
        }

        // Reached for errors of either step, including those that matched no case above and showed
        // nothing.
        FacebookConnectFailedSignal.Dispatch();
        Fail();
    }

    private static string Text(string key) => Localization.Get(key, true) ?? key;
}
