using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.controller;

/// <summary>
/// Waits, without a time-out, until the backend is reachable, then either starts the start-up sequence on the session
/// the client restored or asks for a login. The connection observer shows why while it waits.
/// </summary>
public class InitLoginCommand : Command
{
    public const string LANGUAGE_SELECTED_EVENT = "login:step:language_selected";
    public const string CONNECTED_EVENT = "login:step:connected";

    [Inject]
    public IBackendService beService { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public LoggedInSignal loggedInSignal { get; set; } = null!;

    [Inject]
    public LoginRequiredSignal loginRequiredSignal { get; set; } = null!;

    [Inject]
    public IAuthenticationService authService { get; set; } = null!;

    public override void Execute()
    {
        analyticsService.SendDesignEvent(LANGUAGE_SELECTED_EVENT, 1f);
        Retain();
        // A backend that is available at once (the embedded one answers within the start scene) must not answer
        // before the login screens of the same scene have registered: the answer waits for the next timer pass.
        beService.WhenAvailable(() => GameTimer.AddTimer(GameTimer.Now, OnBackendAvailable));
    }

    public void OnBackendAvailable()
    {
        analyticsService.SendDesignEvent(CONNECTED_EVENT, 1f);
        if (authService.Authenticated)
        {
            loggedInSignal.Dispatch();
        }
        else
        {
            loginRequiredSignal.Dispatch();
        }

        Release();
    }
}
