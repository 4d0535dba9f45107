/*
 * Connects the buttons of LoginSelectionView to the login request signals and the outcome signals
 * back to the view. A click disables the buttons, starts the spinner, tracks the choice and
 * dispatches the request. The request then ends in loginFailedSignal, which makes the view usable
 * again, or in loggedInSignal, which only stops the spinner. Listeners added in OnRegister are
 * removed one for one in OnRemove.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>
/// Runs the login choice: the buttons are off while a login request runs and come back when it fails; the failure
/// itself is logged by the login, not shown here.
/// </summary>
public class LoginSelectionViewMediator : Mediator
{
    [Inject]
    public LoginSelectionView view { get; set; } = null!;

    [Inject]
    public LoggedInSignal loggedInSignal { get; set; } = null!;

    [Inject]
    public RequestFacebookLoginSignal requestFBLoginSignal { get; set; } = null!;

    [Inject]
    public RequestGuestLoginSignal requestGuestLoginSignal { get; set; } = null!;

    [Inject]
    public LoginFailedSignal loginFailedSignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal TrackGameAnalyticsDesignEventSignal { get; set; } = null!;

    [Inject]
    public IAuthenticationService authService { get; set; } = null!;

    public override void OnRegister()
    {
        TrackViewOpened();
        loginFailedSignal.AddListener(OnLoginError);
        view.facebookLoginClicked.AddListener(OnFacebookLogin);
        view.guestLoginClicked.AddListener(OnGuestLogin);
        loggedInSignal.AddListener(OnLoginFinished);
        // Puts the view into its idle state whatever state its buttons and spinner were in before.
        EnableButtons();
        FinishSpinner();
        view.HideVersionLabel(true);
    }

    public override void OnRemove()
    {
        loginFailedSignal.RemoveListener(OnLoginError);
        view.facebookLoginClicked.RemoveListener(OnFacebookLogin);
        view.guestLoginClicked.RemoveListener(OnGuestLogin);
        loggedInSignal.RemoveListener(OnLoginFinished);
    }

    public void TrackViewOpened() => TrackGameAnalyticsDesignEventSignal.Dispatch("login:step:chooseOptionView:opened", 1f);

    public void EnableButtons()
    {
        SetButtonState(true);
        FinishSpinner();
    }

    public void DisableButtons()
    {
        SetButtonState(false);
        StartSpinner();
    }

    public void SetButtonState(bool state) => view.SetButtonState(state);

    public void OnFacebookLogin()
    {
        // A device that is already authenticated has an account, so the player is asked before the
        // social login starts. The buttons stay enabled behind the question, because only
        // DispatchFacebookLogin disables them; declining has no callback and needs no clean-up
        // here.
        if (!authService.IsDeviceAuthenticated)
        {
            DispatchFacebookLogin();
            return;
        }

        FinishSpinner();
        UiMessageFactory.ShowDefaultDecisionMessage(
            Localization.Get("dialog_body_reconnect_with_facebook") ?? string.Empty,
            Localization.Get("dialog_headline_info") ?? string.Empty,
            DispatchFacebookLogin,
            null);
    }

    public void DispatchFacebookLogin()
    {
        // The view is locked before the request goes out. A request that failed during the
        // dispatch would run OnLoginError at once, and locking afterwards would leave the buttons
        // off with no further signal to enable them.
        DisableButtons();
        StartSpinner();
        TrackGameAnalyticsDesignEventSignal.Dispatch("login:step:chooseoption:facebook", 1f);
        requestFBLoginSignal.Dispatch();
    }

    public void OnGuestLogin()
    {
        DisableButtons();
        StartSpinner();
        TrackGameAnalyticsDesignEventSignal.Dispatch("login:step:chooseoption:guest", 1f);
        requestGuestLoginSignal.Dispatch();
    }

    /// <summary>
    /// Reached through RequestLoginCommand.OnError for both kinds of login; the errors are not
    /// read, as each failure simply allows another try.
    /// </summary>
    public void OnLoginError(IReadOnlyDictionary<string, object?> errors)
    {
        FinishSpinner();
        EnableButtons();
    }

    /// <summary>
    /// The buttons stay disabled, so no second login can be requested from this view while the
    /// start-up goes on.
    /// </summary>
    public void OnLoginFinished() => FinishSpinner();

    private void StartSpinner() => view.spinner?.StartLoading();

    private void FinishSpinner() => view.spinner?.FinishLoading();
}
