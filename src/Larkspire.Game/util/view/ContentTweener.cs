/*
 * Moves a screen host from one screen to the next by fading and scaling the old screen out while
 * the new one comes in. Tween puts each half on a stack of its own, and the two halves run side by
 * side. RunNext takes the newest entry of a stack, announces the start, wraps the screen if needed
 * and runs AddTweens. When both tweens have ended, the finish handler messages the screen and
 * reports to the ContentChange, and RunNext goes on with the same stack until it is empty.
 */
using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.objectPool;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view;

/// <summary>
/// Runs the screen transitions of the screen host: fades and scales the outgoing screen out and the incoming one
/// in, tells both by message, hands the outgoing one back to the menu cache and reports both halves to the change.
/// Requests of a half that arrive while it runs wait; the newest is served next.
/// </summary>
public class ContentTweener : Behaviour
{
    /// <summary>
    /// The wrapper template must carry this tag: ContentOf and Unwrap tell a wrapper from a screen
    /// by it alone.
    /// </summary>
    public const string WrapperTag = "tweenWrapper";
    public const string OnTweenOutStarted = "OnTweenOutStarted";
    public const string OnTweenOutFinished = "OnTweenOutFinished";
    public const string OnTweenInStarted = "OnTweenInStarted";
    public const string OnTweenInFinished = "OnTweenInFinished";

    private const float TransitionSeconds = 0.3f;
    private const float AwayScale = 0.96f;

    public bool tweeningOut;
    public bool tweeningIn;
    public bool useFixedUpdate;
    public SceneObject? wrapper;
    public TransitionConfig outTransitionForward = Outgoing();
    public TransitionConfig outTransitionBackward = Outgoing();
    public TransitionConfig inTransitionForward = Incoming();
    public TransitionConfig inTransitionBackward = Incoming();
    /// <summary>
    /// When false, the outgoing screen is left in place, still in its wrapper if it has one.
    /// </summary>
    public bool destroyOutObjectOnFinish = true;

    private readonly Stack<TweenData> outStack = new();
    private readonly Stack<TweenData> inStack = new();

    public virtual void Tween(SceneObject? inObject, SceneObject? outObject, int direction, ContentChange screenChange)
    {
        var backward = direction < 0;
        if (EngineObject.Exists(outObject))
        {
            outStack.Push(new TweenData
            {
                go = outObject,
                direction = direction,
                transitionConfig = backward ? outTransitionBackward : outTransitionForward,
                onStarted = OutStarted,
                onFinished = go => OutFinished(go, screenChange),
            });
            if (!tweeningOut)
            {
                RunNext(outStack);
            }
        }
        else
        {
            // A missing screen still reports its half, so the change hears of both.
            screenChange.FinishOutTransition();
        }

        if (!EngineObject.Exists(inObject))
        {
            screenChange.FinishInTransition();
            return;
        }

        inStack.Push(new TweenData
        {
            go = inObject,
            direction = direction,
            transitionConfig = backward ? inTransitionBackward : inTransitionForward,
            onStarted = InStarted,
            onFinished = go => InFinished(go, screenChange),
        });
        if (!tweeningIn)
        {
            RunNext(inStack);
        }
    }

    private static TransitionConfig Incoming() => new()
    {
        duration = TransitionSeconds,
        fromAlpha = 0f,
        toAlpha = 1f,
        fromScale = new Vector3(AwayScale, AwayScale, 1f),
        toScale = Vector3.One,
    };

    private static TransitionConfig Outgoing() => new()
    {
        duration = TransitionSeconds,
        fromAlpha = 1f,
        toAlpha = 0f,
        fromScale = Vector3.One,
        toScale = new Vector3(AwayScale, AwayScale, 1f),
    };

    private static bool IsWrapper(SceneObject go) => go.CompareTag(WrapperTag);

    /// <summary>
    /// Child 0 is taken for the screen, so a wrapper template must not bring children of its own
    /// ahead of it.
    /// </summary>
    private static SceneObject ContentOf(SceneObject go) =>
        IsWrapper(go) && go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).SceneObject : go;

    private void RunNext(Stack<TweenData> stack)
    {
        if (stack.Count == 0)
        {
            return;
        }

        var data = stack.Pop();
        data.onStarted(data.go);
        // The callback below reads data.go when it runs, so it gets the wrapper, if one was made;
        // onStarted came before and got the bare screen.
        data.go = Wrap(data.go);
        StartRoutine(AddTweens(data.go, data.transitionConfig, () =>
        {
            data.onFinished(data.go);
            // Older requests are not dropped: with A running and B then C waiting, C runs next and
            // B after it.
            RunNext(stack);
        }));
    }

    private void OutStarted(SceneObject go)
    {
        // Set before the message, so that a Tween call made by a receiver waits instead of
        // starting a second run.
        tweeningOut = true;
        go.BroadcastMessage(OnTweenOutStarted);
    }

    private void OutFinished(SceneObject go, ContentChange screenChange)
    {
        if (EngineObject.Exists(go))
        {
            go.BroadcastMessage(OnTweenOutFinished);
            if (destroyOutObjectOnFinish)
            {
                MenuCache.Despawn(Unwrap(go));
            }
        }

        // Set before the report: if the change asks for another transition at once, that request
        // starts directly when nothing waits, and otherwise joins the stack that RunNext serves
        // next.
        tweeningOut = outStack.Count > 0;
        screenChange.FinishOutTransition();
    }

    private void InStarted(SceneObject go)
    {
        tweeningIn = true;
        go.BroadcastMessage(OnTweenInStarted);
    }

    private void InFinished(SceneObject go, ContentChange screenChange)
    {
        if (EngineObject.Exists(go))
        {
            // Unwrapping comes first, so the screen is already back under this host when it gets
            // the message.
            Unwrap(go).BroadcastMessage(OnTweenInFinished);
        }

        tweeningIn = inStack.Count > 0;
        screenChange.FinishInTransition();
    }

    // A screen with a scroll view at its root clips its own content, so it is moved inside a wrapper that is
    // anchored like this host and scaled in its place.
    private SceneObject Wrap(SceneObject go)
    {
        if (!EngineObject.Exists(go) || !EngineObject.Exists(wrapper) || go.GetComponent<UiScrollView>() == null)
        {
            return go;
        }

        var instance = EngineObject.Instantiate(wrapper, Transform.Parent);
        instance.Transform.LocalScale = Vector3.One;
        go.Transform.SetParent(instance.Transform, false);
        NGUIUtils.CopyAnchors(SceneObject, instance, UiAnchorUpdate.OnStart);
        NGUIUtils.SetFullAnchors(go, instance, UiAnchorUpdate.OnUpdate, 0);
        return instance;
    }

    private SceneObject Unwrap(SceneObject go)
    {
        if (!IsWrapper(go))
        {
            return go;
        }

        var content = ContentOf(go);
        if (content != go)
        {
            // The screen has to leave the wrapper before the wrapper is destroyed below.
            content.Transform.SetParent(Transform, false);
            NGUIUtils.SetFullAnchors(content, SceneObject, UiAnchorUpdate.OnStart, 0);
        }

        EngineObject.Destroy(go);
        return content;
    }

    private IEnumerator AddTweens(SceneObject go, TransitionConfig config, Action finished)
    {
        if (!EngineObject.Exists(go))
        {
            // A lost screen still finishes its half; otherwise the half's flag would stay set and
            // later requests would go on waiting.
            finished();
            yield break;
        }

        var content = ContentOf(go);
        if (content.GetComponent<UiRect>() is { } rect)
        {
            // The fade acts on the screen, the scale on the wrapper if there is one. Start values
            // are set before the one-frame wait, so with the default settings an incoming screen
            // is already at alpha 0 in that frame.
            rect.Alpha = config.fromAlpha;
        }

        go.Transform.LocalScale = config.fromScale;
        yield return null;
        // Either object can be destroyed during the frame waited, so both are tested again.
        if (!EngineObject.Exists(go) || !EngineObject.Exists(content))
        {
            finished();
            yield break;
        }

        var ended = 0;
        UiTweener[] tweens = [TweenAlpha.Begin(content, config.duration, config.toAlpha), TweenScale.Begin(go, config.duration, config.toScale)];
        foreach (var tween in tweens)
        {
            tween.Delay = config.delay;
            tween.UseFixedUpdate = useFixedUpdate;
            tween.Curve = config.curve;
            tween.OnFinished.Add(() =>
            {
                tween.OnFinished.Clear();
                // The count reaches 1 with the first tween to end and 2 with the second, which
                // alone calls finished; alpha and scale may end in either order.
                if (++ended == tweens.Length)
                {
                    finished();
                }
            });
        }
    }
}
