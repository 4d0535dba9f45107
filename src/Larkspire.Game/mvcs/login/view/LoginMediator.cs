using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>
/// Shows the login choice when a login is needed, closes it once logged in, hides what the scene marks while the club
/// is set up, tears the login interface down when the start-up has completed, and sends the login step events. From
/// the login's request until a screen waits for the player or the start-up completes, the steps run under the
/// loading pacing.
/// </summary>
public class LoginMediator : Mediator
{
    [Inject]
    public LoginRequiredSignal loginRequiredSignal { get; set; } = null!;

    [Inject]
    public LoginCompletedSignal loginCompletedSignal { get; set; } = null!;

    [Inject]
    public RequestGuestLoginSignal requestGuestLoginSignal { get; set; } = null!;

    [Inject]
    public RequestFacebookLoginSignal requestFaceBookLoginSignal { get; set; } = null!;

    [Inject]
    public LoginView view { get; set; } = null!;

    [Inject]
    public LoggedInSignal loggedInSignal { get; set; } = null!;

    [Inject]
    public SwitchMenuBackSignal backSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySingal { get; set; } = null!;

    [Inject]
    public LoginFailedSignal loginFailedSignal { get; set; } = null!;

    [Inject]
    public LanguageSelectionSignal languageSelectionSignal { get; set; } = null!;

    public override void OnRegister()
    {
        TrackStep("gamestart");
        loginRequiredSignal.AddListener(OnLoginRequired);
        loginCompletedSignal.AddListener(OnLoginCompleted);
        requestGuestLoginSignal.AddListener(OnLoginRequested);
        requestFaceBookLoginSignal.AddListener(OnLoginRequested);
        loggedInSignal.AddListener(OnLoggedIn);
        OpenOverlaySingal.AddListener(OnOpenOverlay);
        loginFailedSignal.AddListener(OnLoginFailed);
        languageSelectionSignal.AddListener(OnLanguageSelection);
    }

    public override void OnRemove()
    {
        loginRequiredSignal.RemoveListener(OnLoginRequired);
        loginCompletedSignal.RemoveListener(OnLoginCompleted);
        requestGuestLoginSignal.RemoveListener(OnLoginRequested);
        requestFaceBookLoginSignal.RemoveListener(OnLoginRequested);
        loggedInSignal.RemoveListener(OnLoggedIn);
        OpenOverlaySingal.RemoveListener(OnOpenOverlay);
        loginFailedSignal.RemoveListener(OnLoginFailed);
        languageSelectionSignal.RemoveListener(OnLanguageSelection);
        view.ReleasePacing();
    }

    private void OnLoginRequired()
    {
        view.ReleasePacing();
        view.spinner?.FinishLoading();
        view.MenuLink?.ShowCustomContent(view.loginPrefab, null, true);
    }

    private void OnLoginRequested()
    {
        view.LiftPacing();
        view.spinner?.FinishLoading();
        TrackStep("start");
    }

    private void OnLoggedIn()
    {
        view.LiftPacing();
        view.spinner?.StartLoading();
        backSignal.Dispatch(true);
    }

    // Only the club setup hides what the scene marks for it.
    private void OnOpenOverlay(IOverlayParameter? parameter)
    {
        // Any overlay waits for the player.
        view.ReleasePacing();
        if (parameter is ClubSetupOverlayParameter)
        {
            view.SetupState();
        }
    }

    private void OnLoginFailed(IReadOnlyDictionary<string, object?> errors) => view.ReleasePacing();

    private void OnLanguageSelection() => view.ReleasePacing();

    private void OnLoginCompleted()
    {
        view.ReleasePacing();
        TrackStep("finished");
        view.ShutDown();
    }

    private void TrackStep(string step)
    {
        AnalyticsService.SendDesignEvent("login:step:" + step, 1f);
        AnalyticsService.SendDesignEvent("loginStep", new Dictionary<string, object> { ["step"] = step });
    }
}
