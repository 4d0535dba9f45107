using Larkspire.Engine;

namespace com.quorvane.larkspire.util.view;

/// <summary>One waiting tween of a screen: its object (the wrapper once one is added), direction, transition and callbacks.</summary>
public struct TweenData
{
    public SceneObject go;
    public int direction;
    public TransitionConfig transitionConfig;
    public Action<SceneObject> onStarted;
    public Action<SceneObject> onFinished;
}
