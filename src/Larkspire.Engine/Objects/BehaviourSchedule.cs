using System.Buffers;

namespace Larkspire.Engine;

/// <summary>
/// The behaviours due for each per-frame hook, in creation order. Each phase walks a snapshot taken when it
/// begins: behaviours added or enabled during the phase wait for the next frame, and one destroyed, disabled
/// or deactivated before its turn is skipped.
/// </summary>
internal sealed class BehaviourSchedule
{
    private readonly HookSet notStarted = new();
    private readonly HookSet update = new();
    private readonly HookSet lateUpdate = new();
    private readonly HookSet guiPass = new();
    private readonly HookSet draw = new();
    private readonly HookSet application = new();

    public void Add(Behaviour behaviour)
    {
        var id = behaviour.InstanceId;
        var hooks = behaviour.Hooks;
        notStarted.Set(behaviour);
        AddIf(update, hooks, HookMask.Update, behaviour);
        AddIf(lateUpdate, hooks, HookMask.LateUpdate, behaviour);
        AddIf(guiPass, hooks, HookMask.GuiPass, behaviour);
        AddIf(draw, hooks, HookMask.Draw, behaviour);
        AddIf(application, hooks, HookMask.ApplicationFocus | HookMask.ApplicationPause | HookMask.ApplicationQuit, behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        var id = behaviour.InstanceId;
        notStarted.Remove(id);
        update.Remove(id);
        lateUpdate.Remove(id);
        guiPass.Remove(id);
        draw.Remove(id);
        application.Remove(id);
    }

    public void RunStart(Engine engine) => ForEach(notStarted, IsDueToStart, (engine, notStarted), static (behaviour, state) =>
    {
        behaviour.Started = true;
        state.notStarted.Remove(behaviour.InstanceId);
        if (behaviour.Hooks.HasFlag(HookMask.Start))
        {
            LifeCycle.Invoke(state.engine, behaviour, "Start", static b => b.Start());
        }
    });

    public void RunUpdate(Engine engine) => RunStarted(engine, update, "Update", static b => b.Update());

    public void RunLateUpdate(Engine engine) => RunStarted(engine, lateUpdate, "LateUpdate", static b => b.LateUpdate());

    public void RunGuiPass(Engine engine) => RunStarted(engine, guiPass, "OnGuiPass", static b => b.OnGuiPass());

    public void RunDraw(Engine engine, IRenderer renderer) => RunStarted(engine, draw, "OnDraw", b => b.OnDraw(renderer));

    /// <summary>Application hooks reach every enabled behaviour on an active object, started or not.</summary>
    public void RunApplicationHook(Engine engine, HookMask hook, string name, Action<Behaviour> call) =>
        ForEach(application, b => b.EnableHookRan && b.Hooks.HasFlag(hook), (engine, name, call), Invoke);

    private static bool IsDueToStart(Behaviour behaviour) => behaviour.EnableHookRan && !behaviour.Started;

    private static bool IsDueToRun(Behaviour behaviour) => behaviour.EnableHookRan && behaviour.Started;

    private static void RunStarted(Engine engine, HookSet set, string name, Action<Behaviour> call) =>
        ForEach(set, IsDueToRun, (engine, name, call), Invoke);

    private static void Invoke(Behaviour behaviour, (Engine Engine, string Name, Action<Behaviour> Call) hook) =>
        LifeCycle.Invoke(hook.Engine, behaviour, hook.Name, hook.Call);

    // Due is decided twice: when the phase begins (so what becomes due later waits a frame) and at the
    // behaviour's turn (so what was destroyed, disabled or deactivated meanwhile is skipped). The visit takes its
    // state as an argument: a capturing closure would be made again every frame.
    private static void ForEach<TState>(HookSet set, Func<Behaviour, bool> isDue, TState state, Action<Behaviour, TState> visit)
    {
        if (set.Count == 0)
        {
            return;
        }

        var ordered = set.Ordered;
        var snapshot = ArrayPool<Behaviour>.Shared.Rent(ordered.Count);
        var count = 0;
        try
        {
            for (var i = 0; i < ordered.Count; i++)
            {
                if (isDue(ordered[i]))
                {
                    snapshot[count++] = ordered[i];
                }
            }

            for (var i = 0; i < count; i++)
            {
                var behaviour = snapshot[i];
                if (!behaviour.IsDestroyed && isDue(behaviour))
                {
                    visit(behaviour, state);
                }
            }
        }
        finally
        {
            ArrayPool<Behaviour>.Shared.Return(snapshot, true);
        }
    }

    private static void AddIf(HookSet set, HookMask hooks, HookMask wanted, Behaviour behaviour)
    {
        if ((hooks & wanted) != 0)
        {
            set.Set(behaviour);
        }
    }

    /// <summary>
    /// Behaviours by creation order, with the order kept as a list made again only after a change: walking a sorted
    /// dictionary allocates, and the phases walk their sets every frame.
    /// </summary>
    private sealed class HookSet
    {
        private readonly SortedDictionary<int, Behaviour> byId = [];
        private readonly List<Behaviour> ordered = [];
        private bool changed;

        public int Count => byId.Count;

        public List<Behaviour> Ordered
        {
            get
            {
                if (changed)
                {
                    ordered.Clear();
                    ordered.AddRange(byId.Values);
                    changed = false;
                }

                return ordered;
            }
        }

        public void Set(Behaviour behaviour)
        {
            byId[behaviour.InstanceId] = behaviour;
            changed = true;
        }

        public void Remove(int id) => changed |= byId.Remove(id);
    }
}
