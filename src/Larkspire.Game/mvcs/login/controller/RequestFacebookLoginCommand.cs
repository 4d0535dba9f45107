using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.controller;

/// <summary>
/// Logs in with the social-network account. When that account belongs to another game account, the player decides
/// whether this device switches to it; the command stays held through every repetition until it logs in or fails.
/// </summary>
public class RequestFacebookLoginCommand : RequestLoginCommand
{
    public const string ERROR_ON_SWITCH = "errorOnSwitch";
    public const string ACCOUNT_SWITCH = "ACCOUNT_SWITCH";
    public const string NOT_FOUND = "NOT_FOUND";

    private IReadOnlyDictionary<string, object?> connectErrors = new Dictionary<string, object?>();
    private bool notFoundRepeated;

    [Inject]
    public IAuthenticationService authService { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    /// <summary>Whether the backend is asked to refuse a connection that would switch this device to another account.</summary>
    public bool errorOnSwitch { get; private set; } = true;

    public override void Execute()
    {
        Retain();
        authService.FacebookAuthentication(FacebookConnect, OnError);
    }

    public void FacebookConnect(string accessToken) =>
        authService.FacebookConnect(accessToken, true, errorOnSwitch, true, OnLoggedIn, OnConnectError);

    public void OnAccountSwitch(string errorKey, object? errorValue)
    {
        var body = Localization.Get("dialog_fb_account_switch_body", true) ?? "dialog_fb_account_switch_body";
        var headline = Localization.Get("dialog_fb_account_switch_header", true) ?? "dialog_fb_account_switch_header";
        messageFactory.ShowDefaultDecisionMessage(body, headline, null, null, () =>
        {
            errorOnSwitch = false;
            Execute();
        }, () =>
        {
            errorOnSwitch = true;
            OnError(new Dictionary<string, object?> { [errorKey] = errorValue });
        }, false);
    }

    /// <summary>
    /// The account is not linked yet: the login is tried once more without the refusal flag. A second such answer
    /// would repeat it for ever, so it fails the login instead.
    /// </summary>
    public void OnNotFound(string errorKey, object? errorValue)
    {
        if (notFoundRepeated)
        {
            OnError(connectErrors);
            return;
        }

        notFoundRepeated = true;
        errorOnSwitch = false;
        Execute();
    }

    private void OnConnectError(IReadOnlyDictionary<string, object?> errors)
    {
        connectErrors = errors;
        var handlers = new Dictionary<object, Action<string, object?>>
        {
            [ACCOUNT_SWITCH] = OnAccountSwitch,
            [NOT_FOUND] = OnNotFound,
        };
        if (!ErrorHandler.Handle(errors, ERROR_ON_SWITCH, handlers))
        {
            OnError(errors);
        }
    }
}
