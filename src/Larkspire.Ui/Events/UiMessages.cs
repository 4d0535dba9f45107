using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// Delivers the toolkit's events to the enabled components of one active object, through one handler
/// interface per message; nothing is looked up by name. A receiver that throws is logged and the others still hear.
/// </summary>
public static class UiMessages
{
    public const string Hover = "OnHover";
    public const string Press = "OnPress";
    public const string Click = "OnClick";
    public const string DragStart = "OnDragStart";
    public const string Drag = "OnDrag";
    public const string DragEnd = "OnDragEnd";
    public const string Tooltip = "OnTooltip";
    public const string Scroll = "OnScroll";
    public const string Select = "OnSelect";
    public const string Localize = "OnLocalize";
    public const string UpdateAnchors = "UpdateAnchors";

    public static void SendHover(SceneObject? target, bool isOver) => Send<IUiHoverHandler>(target, h => h.OnHover(isOver));

    public static void SendPress(SceneObject? target, bool isPressed) => Send<IUiPressHandler>(target, h => h.OnPress(isPressed));

    public static void SendClick(SceneObject? target) => Send<IUiClickHandler>(target, h => h.OnClick());

    public static void SendDragStart(SceneObject? target) => Send<IUiDragStartHandler>(target, h => h.OnDragStart());

    public static void SendDrag(SceneObject? target, Vector2 delta) => Send<IUiDragHandler>(target, h => h.OnDrag(delta));

    public static void SendDragEnd(SceneObject? target) => Send<IUiDragEndHandler>(target, h => h.OnDragEnd());

    public static void SendTooltip(SceneObject? target, bool show) => Send<IUiTooltipHandler>(target, h => h.OnTooltip(show));

    public static void SendScroll(SceneObject? target, float delta) => Send<IUiScrollHandler>(target, h => h.OnScroll(delta));

    public static void SendSelect(SceneObject? target, bool selected) => Send<IUiSelectHandler>(target, h => h.OnSelect(selected));

    /// <summary>"OnLocalize" to the object and its active descendants.</summary>
    public static void BroadcastLocalize(SceneObject target) => Broadcast<IUiLocalizeHandler>(target, h => h.OnLocalize());

    /// <summary>"UpdateAnchors" to every active rect under the object: each re-resolves and evaluates.</summary>
    public static void BroadcastUpdateAnchors(SceneObject target) => Broadcast<UiRect>(target, r => r.ResetAndUpdateAnchors());

    /// <summary>The two broadcasts the toolkit itself handles; false for any other name.</summary>
    internal static bool TryBroadcastKnown(SceneObject target, string name)
    {
        switch (name)
        {
            case Localize:
                BroadcastLocalize(target);
                return true;
            case UpdateAnchors:
                BroadcastUpdateAnchors(target);
                return true;
            default:
                return false;
        }
    }

    private static void Send<T>(SceneObject? target, Action<T> deliver)
        where T : class
    {
        if (!EngineObject.Exists(target) || !target.ActiveInHierarchy)
        {
            return;
        }

        foreach (var handler in target.GetComponents<T>())
        {
            // Mid-activation a child is active already but not yet created; it hears nothing before that.
            if (handler is Behaviour { Enabled: false } or Behaviour { IsCreated: false } || (handler is EngineObject engineObject && !EngineObject.Exists(engineObject)))
            {
                continue;
            }

            try
            {
                deliver(handler);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, $"A {typeof(T).Name} of '{target.Name}' failed");
            }

            if (!EngineObject.Exists(target) || !target.ActiveInHierarchy)
            {
                return;
            }
        }
    }

    private static void Broadcast<T>(SceneObject target, Action<T> deliver)
        where T : class
    {
        if (!EngineObject.Exists(target) || !target.ActiveInHierarchy)
        {
            return;
        }

        Send(target, deliver);
        foreach (var child in target.Transform.Cast<Transform>().ToArray())
        {
            if (EngineObject.Exists(child) && child.SceneObject.ActiveSelf)
            {
                Broadcast(child.SceneObject, deliver);
            }
        }
    }
}
