/*
 * Finds by reflection which scheduled hooks a behaviour class overrides and caches the answer per
 * class. Behaviour.ComputeHooks stores the mask, and BehaviourSchedule.Add uses it to choose the
 * sets a behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Larkspire.Engine;

/// <summary>Which hooks a behaviour class overrides: only those are scheduled, so empty hooks cost nothing.</summary>
[Flags]
internal enum HookMask
{
    /// <summary>
    /// Each hook has its own bit, so a class overriding Update and OnDraw gets 2 | 16 = 18.
    /// </summary>
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    GuiPass = 8,
    Draw = 16,
    ApplicationFocus = 32,
    ApplicationPause = 64,
    ApplicationQuit = 128,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> cache = new();

    /// <summary>
    /// OnCreate, OnEnable, OnDisable and OnDestroy have no row because LifeCycle calls them without
    /// looking at the mask.
    /// </summary>
    private static readonly (HookMask Hook, string Name, Type[] Parameters)[] hooks =
    [
        (HookMask.Start, "Start", []),
        (HookMask.Update, "Update", []),
        (HookMask.LateUpdate, "LateUpdate", []),
        (HookMask.GuiPass, "OnGuiPass", []),
        (HookMask.Draw, "OnDraw", [typeof(IRenderer)]),
        (HookMask.ApplicationFocus, "OnApplicationFocus", [typeof(bool)]),
        (HookMask.ApplicationPause, "OnApplicationPause", [typeof(bool)]),
        (HookMask.ApplicationQuit, "OnApplicationQuit", []),
    ];

    public static HookMask Of(Type type) => cache.GetOrAdd(type, Compute);

    private static HookMask Compute(Type type)
    {
        var mask = HookMask.None;
        foreach (var (hook, name, parameters) in hooks)
        {
            // NonPublic is needed because the hooks are protected internal; the parameter types
            // pick the hook out from overloads.
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, parameters, null);
            if (method is not null && method.DeclaringType != typeof(Behaviour))
            {
                mask |= hook;
            }
        }

        return mask;
    }
}
