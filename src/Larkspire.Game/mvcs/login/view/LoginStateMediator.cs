/*
 * Translates four injected signals into the three events that LoginStateView hands to its current
 * state. The mediator holds no state of its own, so whether an event changes the backdrop is
 * decided by the state active at that moment. OnRegister and OnRemove must stay mirror images: a
 * listener added in one needs its removal in the other.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>
/// Feeds the backdrop's state machine from the login: a needed login or the language chooser, the club setup
/// overlay (no other overlay), and the validated club.
/// </summary>
public class LoginStateMediator : Mediator
{
    [Inject]
    public LoginStateView View { get; set; } = null!;

    [Inject]
    public LanguageSelectionSignal LanguageSelectionSignal { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    [Inject]
    public ClubValidatedSignal ClubValidatedSignal { get; set; } = null!;

    [Inject]
    public LoginRequiredSignal LoginRequiredSignal { get; set; } = null!;

    public override void OnRegister()
    {
        LanguageSelectionSignal.AddListener(OnUnknownUser);
        LoginRequiredSignal.AddListener(OnUnknownUser);
        OpenOverlaySignal.AddListener(OnOpenOverlay);
        ClubValidatedSignal.AddListener(OnClubValidated);
    }

    public override void OnRemove()
    {
        // Removal passes the same method groups that were added; a lambda written here would be a
        // different delegate and would leave the listener attached.
        LanguageSelectionSignal.RemoveListener(OnUnknownUser);
        LoginRequiredSignal.RemoveListener(OnUnknownUser);
        OpenOverlaySignal.RemoveListener(OnOpenOverlay);
        ClubValidatedSignal.RemoveListener(OnClubValidated);
    }

    private void OnUnknownUser() => View.UnknownUser();

    private void OnOpenOverlay(IOverlayParameter? parameter)
    {
        // The type test also turns away a null parameter, so opening an overlay without one
        // changes nothing.
        if (parameter is ClubSetupOverlayParameter)
        {
            View.CreateClubSetup();
        }
    }

    private void OnClubValidated(ClubVO club) => View.ClubValidated();
}
