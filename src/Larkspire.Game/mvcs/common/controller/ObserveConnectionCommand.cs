using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Watches a backend that was unreachable when the login scene started: it asks for a reconnect every interval and,
/// after the last try, lets the player start the tries again. The first check that finds the backend ends it; the
/// timers and the dialog keep it alive until then.
/// </summary>
public class ObserveConnectionCommand : Command
{
    public const int TRIES = 3;
    public const long INTERVAL = 5000;

    private int tries = TRIES;
    private readonly long interval = INTERVAL;

    [Inject]
    public IBackendService BackendService { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        if (BackendService.Available)
        {
            return;
        }

        GameTimer.AddTimer(GameTimer.Now + interval, Reconnect);
    }

    public void Reconnect()
    {
        if (BackendService.Available)
        {
            return;
        }

        if (tries-- != 0)
        {
            BackendService.Reconnect();
            GameTimer.AddTimer(GameTimer.Now + interval, Reconnect);
            return;
        }

        MessageFactory.ShowDefaultErrorMessage(Localization.Get("dialog_body_no_connection") ?? "dialog_body_no_connection",
            Localization.Get("dialog_headline_no_connection"), Retry, false);
    }

    public void Retry()
    {
        if (BackendService.Available)
        {
            return;
        }

        BackendService.Reconnect();
        tries = TRIES;
        Execute();
    }
}
