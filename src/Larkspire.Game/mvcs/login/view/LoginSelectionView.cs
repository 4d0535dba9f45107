/*
 * Turns button clicks into signals for LoginSelectionViewMediator, which runs the login request
 * and in return switches the buttons, the version label and the spinner on this view.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>The login choice: the guest and the social-network buttons, the spinner and the version label.</summary>
public class LoginSelectionView : View
{
    public readonly Signal facebookLoginClicked = new();
    public readonly Signal guestLoginClicked = new();

    public UiButton? guestButton;
    public UiButton? facebookButton;
    public VersionVisualizer? versionVisualizer;
    public SpinnerFeature? spinner;

    public void FacebookLogin() => facebookLoginClicked.Dispatch();

    public void GuestLogin() => guestLoginClicked.Dispatch();

    /// <summary>
    /// Buttons and version label switch in opposition: true enables both buttons and hides the
    /// label, false disables them and shows it, as while a login request runs.
    /// </summary>
    public void SetButtonState(bool state)
    {
        SwitchButton(guestButton, state);
        SwitchButton(facebookButton, state);
        HideVersionLabel(state);
    }

    public void HideVersionLabel(bool hide)
    {
        // Searches the scene when no label is assigned or the held one no longer exists; if the
        // search finds none either, the call changes nothing.
        if (!EngineObject.Exists(versionVisualizer))
        {
            versionVisualizer = SceneObject.FindObjectOfType<VersionVisualizer>();
        }

        if (EngineObject.Exists(versionVisualizer))
        {
            versionVisualizer.SceneObject.SetActive(!hide);
        }
    }

    // A button torn down half-way must not stop the other one from switching.
    private static void SwitchButton(UiButton? button, bool state)
    {
        if (!EngineObject.Exists(button))
        {
            return;
        }

        try
        {
            button.IsEnabled = state;
        }
        catch (NullReferenceException)
        {
        }
    }
}
