using System.Collections;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.app;

/// <summary>
/// The context view of a feature screen and the base of the screens' bootstraps, which create their context after
/// this class's creation step. A screen kept hidden by the menu cache launches its context again one frame after it
/// starts tweening in, and a turn of the screen or a resume makes every widget recompute its anchors.
/// </summary>
public class MenuContextView : ContextView
{
    /// <summary>Frames waited before the anchors are refreshed, so layout after a turn or a resume has settled.</summary>
    public const int AnchorUpdateDelayFrames = 4;

    public const string UpdateAnchorsMessage = "UpdateAnchors";

    protected ScreenShape orientation;

    protected bool shouldBroadCastAnchorUpdate;

    protected bool launchContextOnEnable;

    /// <summary>Sent by the content tweener by name.</summary>
    public virtual void OnTweenInStarted()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(LaunchContext());
            return;
        }

        launchContextOnEnable = true;
    }

    /// <summary>Sent by the content tweener by name.</summary>
    public virtual void OnTweenInFinished() => (Context as MenuContext)?.OnTweenFinished();

    protected override void OnCreate()
    {
        base.OnCreate();
        orientation = ScreenShape.Current;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!launchContextOnEnable)
        {
            return;
        }

        launchContextOnEnable = false;
        StartRoutine(LaunchContext());
    }

    /// <summary>A hidden screen's context must launch again when the screen is shown again.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Context is { } context)
        {
            context.StartupFlags |= ContextStartupFlags.ManualLaunch;
        }
    }

    protected override void Update()
    {
        base.Update();
        var current = ScreenShape.Current;
        if (current != orientation)
        {
            if (BuildInfo.IsDebugBuild)
            {
                GameLog.Warning($"Orientation has changed from {orientation} to {current}");
            }

            orientation = current;
            shouldBroadCastAnchorUpdate = true;
        }

        if (!Application.IsPlaying || !shouldBroadCastAnchorUpdate)
        {
            return;
        }

        shouldBroadCastAnchorUpdate = false;
        StartRoutine(BroadcastAnchorUpdate());
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (!paused)
        {
            shouldBroadCastAnchorUpdate = true;
        }
    }

    private IEnumerator LaunchContext()
    {
        yield return null;
        if (Context is { IsRemoved: false } context && (context.StartupFlags & ContextStartupFlags.ManualLaunch) != 0)
        {
            context.Launch();
        }
    }

    private IEnumerator BroadcastAnchorUpdate()
    {
        for (var frame = 0; frame < AnchorUpdateDelayFrames; frame++)
        {
            yield return null;
        }

        yield return new EndOfFrame();
        SceneObject.BroadcastMessage(UpdateAnchorsMessage);
    }
}
