using System.Collections;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.login.view;

/// <summary>
/// Opens the login choice as a screen through the menu link on its object, and tears the login scene's interface
/// down once the game scene takes over.
/// </summary>
public class LoginView : View
{
    public SceneObject?[] gameObjectsToDestroyImmediateOnLogin = [];
    public SceneObject?[] gameObjectsToDestroyOnLogin = [];
    public SceneObject?[] gameObjectsToHideOnSetup = [];
    public SceneObject? loginPrefab;
    public UiRoot? loginRoot;
    public SpinnerFeature? spinner;

    public MenuLinkView? MenuLink => GetComponent<MenuLinkView>();

    public void SetupState()
    {
        foreach (var obj in gameObjectsToHideOnSetup)
        {
            GameObjectUtil.TrySetActive(obj, false);
        }
    }

    /// <summary>Runs the frames under the loading pacing while the login's steps run with nothing for the player to do.</summary>
    public void LiftPacing() => LoadingScreenPacing.Lift(this);

    public void ReleasePacing() => LoadingScreenPacing.Release(this);

    public void ShutDown() => StartRoutine(WaitForEof());

    public IEnumerator WaitForEof()
    {
        yield return new EndOfFrame();
        foreach (var obj in gameObjectsToDestroyImmediateOnLogin)
        {
            EngineObject.DestroyImmediate(obj);
        }

        if (EngineObject.Exists(loginRoot))
        {
            EngineObject.Destroy(loginRoot.SceneObject);
        }

        var bootstrap = GetComponentInParent<LoginBootstrap>(true);
        if (bootstrap != null)
        {
            GameObjectUtil.DestroyChildrensComponents<UiRect>(bootstrap.SceneObject);
            GameObjectUtil.DestroyChildrensComponents<BoxCollider>(bootstrap.SceneObject);
        }

        foreach (var obj in gameObjectsToDestroyOnLogin)
        {
            if (EngineObject.Exists(obj))
            {
                EngineObject.Destroy(obj);
            }
        }
    }
}
