using System.Runtime.CompilerServices;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Lets every feature reach the in-game header: show or hide all of it or some of its containers, and switch its
/// touch colliders. Every call does nothing while no header exists.
/// </summary>
public class HeaderUtil : Behaviour
{
    /// <summary>The containers hidden while a live match state view is shown.</summary>
    public List<SceneObject?>? headerContainerToBeHidden = [];

    private static readonly List<SceneObject> disabledContainers = [];
    // One header per running engine: tests run several engines side by side, each on its own thread.
    private static readonly ConditionalWeakTable<Engine, StrongBox<HeaderUtil?>> Instances = new();

    // Found at the first disabling and kept for the run of the engine: the same colliders are switched back on later.
    private static BoxCollider[]? enabledColliders;
    private static Engine? collidersEngine;

    public static void ShowHeaderContainers(bool show)
    {
        if (Current is not { headerContainerToBeHidden: { } containers })
        {
            return;
        }

        foreach (var container in containers)
        {
            if (Exists(container))
            {
                container.SetActive(show && !disabledContainers.Contains(container));
            }
        }
    }

    public static void DisableContainer(SceneObject? go)
    {
        if (Current is null || !Exists(go))
        {
            return;
        }

        go.SetActive(false);
        if (!disabledContainers.Contains(go))
        {
            disabledContainers.Add(go);
        }
    }

    public static void SetHeaderColliderEnabledState(bool enable)
    {
        if (Current is not { } header)
        {
            return;
        }

        if (collidersEngine != Engine.Current)
        {
            enabledColliders = null;
        }

        if (!enable && enabledColliders == null)
        {
            enabledColliders = header.GetComponentsInChildren<BoxCollider>(false);
            collidersEngine = Engine.Current;
        }

        if (enabledColliders == null)
        {
            return;
        }

        foreach (var collider in enabledColliders)
        {
            if (Exists(collider))
            {
                collider.Enabled = enable;
            }
        }
    }

    public static void DisableCompleteHeader() => Current?.SceneObject.SetActive(false);

    public static void EnableCompleteHeader() => Current?.SceneObject.SetActive(true);

    private static HeaderUtil? Current =>
        Engine.CurrentOrNull is { } engine && Instances.TryGetValue(engine, out var slot) && Exists(slot.Value) ? slot.Value : null;

    protected override void OnCreate()
    {
        Instances.GetValue(Engine.Current, _ => new StrongBox<HeaderUtil?>()).Value = this;
    }

    protected override void OnDestroy()
    {
        if (Engine.CurrentOrNull is { } engine && Instances.TryGetValue(engine, out var slot) && slot.Value == this)
        {
            slot.Value = null;
        }

        disabledContainers.Clear();
    }
}
