namespace Larkspire.Engine;

/// <summary>
/// A component with an enabled flag and life-cycle hooks. Activation runs the creation hook, then the enable
/// hook; the start hook runs once in the frame the behaviour is first due, before its first update.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;

    /// <summary>Turning a behaviour off runs its disable hook; on an active object, turning it on runs its enable hook. Its routines go on.</summary>
    public bool Enabled
    {
        get
        {
            ThrowIfDestroyed();
            return enabled;
        }
        set
        {
            ThrowIfDestroyed();
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (Owner is not null)
            {
                LifeCycle.EnabledChanged(Owner.Engine, this);
            }
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && SceneObject.ActiveInHierarchy;

    /// <summary>The flag alone, without hooks (copies set it while dormant).</summary>
    internal bool EnabledFlag
    {
        get => enabled;
        set => enabled = value;
    }

    internal bool CreationRan { get; set; }

    /// <summary>True once the creation hook has run; until then the behaviour receives no message.</summary>
    public bool IsCreated => CreationRan;

    internal bool EnableHookRan { get; set; }

    internal bool Started { get; set; }

    internal bool DestroyHookRan { get; set; }

    internal HookMask Hooks { get; private set; }

    /// <summary>Once, when the object first becomes active in the hierarchy with this behaviour on it.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update. A routine wanted from the start is started here with StartRoutine.</summary>
    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>Once per frame after all updates.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Once per frame after the late updates and the toolkit's layout.</summary>
    protected internal virtual void OnGuiPass()
    {
    }

    /// <summary>Draws straight onto the screen in the render phase, in creation order.</summary>
    protected internal virtual void OnDraw(IRenderer renderer)
    {
    }

    internal void ComputeHooks() => Hooks = HookMasks.Of(GetType());
}
