using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.login.model;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.controller;

/// <summary>
/// Runs once when a member of the start-up sequence fails. A stopped start-up would otherwise leave a frozen bar
/// and no word, so the player is told and offered to start it again from the beginning. While the connection-lost
/// message is up the offer waits until it has gone; a step that stopped behind its own message gets none.
/// </summary>
public class LoginSequenceFailedCommand : Command
{
    public const string BODY_KEY = "dialog_message_login_step_failed";
    public const string HEADLINE_KEY = "dialog_header_login_step_failed";

    [Inject]
    public SequenceFailure Failure { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    [Inject]
    public LoggedInSignal loggedInSignal { get; set; } = null!;

    [Inject]
    public LoginSequenceStop SequenceStop { get; set; } = null!;

    public override void Execute()
    {
        if (SequenceStop.BehindOwnMessage)
        {
            SequenceStop.BehindOwnMessage = false;
            GameLog.Warning($"The start-up stopped at {Failure.CommandType.Name} (position {Failure.Position}) behind its own message");
            return;
        }

        GameLog.Warning($"The start-up stopped at {Failure.CommandType.Name} (position {Failure.Position}); the player may start it again");
        if (!ConnectionObserverView.BadConnectionMessageVisible)
        {
            ShowRetry();
            return;
        }

        void OnHidden()
        {
            ConnectionObserverView.Hidden -= OnHidden;
            ShowRetry();
        }

        ConnectionObserverView.Hidden += OnHidden;
    }

    private void ShowRetry()
    {
        var body = Localization.Get(BODY_KEY, true) ?? BODY_KEY;
        var headline = Localization.Get(HEADLINE_KEY, true) ?? HEADLINE_KEY;
        MessageFactory.ShowDefaultErrorMessage(body, headline, loggedInSignal.Dispatch, false);
    }
}
