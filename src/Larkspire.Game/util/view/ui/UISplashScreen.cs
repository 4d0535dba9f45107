using System.Collections;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view.ui.com.quorvane.larkspire.util.view.ui;

/// <summary>The start-up splash: it stays until 4 seconds after the start component began, however late it started itself.</summary>
public class UISplashScreen : Behaviour
{
    public const float ShownSeconds = 4.0f;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var wait = ShownSeconds - (EngineTime.RealtimeSinceStartup - LoadSceneOnStart.timeSinceStartup);
        if (wait > 0f)
        {
            yield return new WaitSeconds(wait);
        }
        else
        {
            yield return null;
        }

        Destroy(SceneObject);
    }
}
