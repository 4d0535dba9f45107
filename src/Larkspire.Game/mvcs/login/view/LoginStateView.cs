/*
 * Holds the login backdrop's scene objects and the current ILoginState, and forwards each login
 * event to that state with itself as context. A state answers by calling SetState with its
 * successor or by switching parts directly, and its Start usually sets the whole picture through
 * Show.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>The login scene's backdrop, switched by a small state machine that follows the login.</summary>
public class LoginStateView : View
{
    public ILoginState? state;
    public SceneObject? realtimeStadium;
    public SceneObject? staticStadium;
    public List<SceneObject?> loadingBars = [];
    public List<SceneObject?> thisIsFootball = [];
    public SceneObject? versionLabel;
    public SceneObject? spinner;

    public void SetState(ILoginState newState)
    {
        // Compares instances, not types: passing a second new object of the same state class still
        // runs its Start again.
        if (ReferenceEquals(newState, state))
        {
            return;
        }

        // Assigned before Start runs, so a switch made from inside Start is not overwritten
        // afterwards.
        state = newState;
        newState.Start(this);
    }

    public void UnknownUser() => state?.UnknownUser(this);

    public void CreateClubSetup() => state?.CreateClubSetup(this);

    public void ClubValidated() => state?.ClubValidated(this);

    /// <summary>Switches the six parts of the backdrop; missing ones are skipped.</summary>
    internal void Show(bool spinnerOn, bool titleOn, bool barsOn, bool versionOn, bool staticOn, bool realtimeOn)
    {
        GameObjectUtil.TrySetActive(spinner, spinnerOn);
        SetActive(thisIsFootball, titleOn);
        SetActive(loadingBars, barsOn);
        GameObjectUtil.TrySetActive(versionLabel, versionOn);
        GameObjectUtil.TrySetActive(staticStadium, staticOn);
        GameObjectUtil.TrySetActive(realtimeStadium, realtimeOn);
    }

    internal static void SetActive(List<SceneObject?> objects, bool active)
    {
        foreach (var obj in objects)
        {
            GameObjectUtil.TrySetActive(obj, active);
        }
    }

    protected override void OnCreate()
    {
        // Until this runs state is null and the event methods do nothing, so it comes before the
        // base creation step.
        SetState(new InitialState());
        base.OnCreate();
    }
}
