using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.mvcs.userSetup.view;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Plays a new guest's road to the home screen as a player would: presses the login choice's guest button once it
/// answers, confirms the club setup wizard's steps with fixed choices, then confirms the new club (for screenshots
/// and benchmarks on a fresh data folder). A returning player's road has none of these screens and passes.
/// </summary>
internal sealed class NewGuestRoad
{
    private const int SettleFrames = 30;
    private readonly ClubSetupStepOpener wizard = new(ClubSetupSteps.Count);
    private int choiceSeen;
    private bool guestPressed;
    private bool clubConfirmed;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done || (Done = EngineObject.FindObjectOfType<HomeBootstrap>() is not null))
        {
            return;
        }

        PressGuest();
        wizard.Step();
        ConfirmClub();
    }

    private void PressGuest()
    {
        if (guestPressed || EngineObject.FindObjectOfType<LoginSelectionView>() is not { Mediator: not null, guestButton: { IsEnabled: true } button }
            || !button.SceneObject.ActiveInHierarchy || ++choiceSeen <= SettleFrames)
        {
            return;
        }

        guestPressed = true;
        button.OnClick.Execute();
    }

    private void ConfirmClub()
    {
        if (clubConfirmed || EngineObject.FindObjectOfType<ClubSetupView>() is not { Mediator: ClubSetupMediator { IsNewClub: true }, JerseyName: not null, submitButton: { } submit })
        {
            return;
        }

        clubConfirmed = true;
        submit.OnClick.Execute();
    }
}
