using System.Collections;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The start scene's one job: clear to black, switch on its objects one frame after its start, then load the next
/// scene without waiting for it. It records when it started, so the splash can keep its time from that moment.
/// </summary>
public class LoadSceneOnStart : Behaviour
{
    public static bool started;

    /// <summary>Real seconds since the app started, taken when a start component started; 0 until one did.</summary>
    public static float timeSinceStartup;

    public LoadSceneMode mode;
    public string? sceneName;
    public List<SceneObject?>? activateOnStart;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        try
        {
            GL.Clear(true, true, Color.Black);
        }
        catch (Exception)
        {
            // A clear without a target to clear is of no concern to the start.
        }

        timeSinceStartup = EngineTime.RealtimeSinceStartup;
        yield return new EndOfFrame();
        foreach (var target in activateOnStart ?? [])
        {
            if (Exists(target))
            {
                target.SetActive(true);
            }
        }

        started = true;
        yield return null;
        if (!string.IsNullOrEmpty(sceneName))
        {
            SceneManager.LoadSceneAsync(sceneName, mode);
        }
    }
}
