namespace Larkspire.Engine;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and an ordered list
/// of components. <c>new SceneObject(name)</c> makes an active root object in the active scene.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];
    private string name;
    private string tag = Untagged;
    private int layer;
    private bool activeSelf = true;

    public SceneObject(string name = "New Object")
        : this(name, Engine.Current)
    {
        Engine.AddNewRoot(this);
    }

    /// <summary>A dormant root in no scene (a copy or template being made).</summary>
    internal SceneObject(string name, Engine engine)
    {
        ArgumentNullException.ThrowIfNull(name);
        engine.CheckThread();
        this.name = name;
        Engine = engine;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        engine.Register(Transform);
    }

    public override string Name
    {
        get
        {
            ThrowIfDestroyed();
            return name;
        }
        set
        {
            ThrowIfDestroyed();
            name = value ?? throw new ArgumentNullException(nameof(value));
        }
    }

    public string Tag
    {
        get
        {
            ThrowIfDestroyed();
            return tag;
        }
        set
        {
            ThrowIfDestroyed();
            tag = string.IsNullOrEmpty(value) ? throw new ArgumentException("A tag cannot be empty.", nameof(value)) : value;
        }
    }

    /// <summary>0 to 31; other values are refused with an error and change nothing.</summary>
    public int Layer
    {
        get
        {
            ThrowIfDestroyed();
            return layer;
        }
        set
        {
            ThrowIfDestroyed();
            if (value is < 0 or > 31)
            {
                Log.Error($"Layer {value} of '{name}' is outside 0 to 31; the layer stays {layer}.");
                return;
            }

            layer = value;
        }
    }

    public bool ActiveSelf
    {
        get
        {
            ThrowIfDestroyed();
            return activeSelf;
        }
    }

    /// <summary>Active itself, with every ancestor active, in a scene (a dormant template never is).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            ThrowIfDestroyed();
            return IsActiveInHierarchy;
        }
    }

    public Transform Transform { get; }

    /// <summary>The scene the object is in; null for a dormant template.</summary>
    public Scene? Scene
    {
        get
        {
            ThrowIfDestroyed();
            return SceneCore;
        }
    }

    internal Engine Engine { get; }

    private protected override Engine? OwningEngine => Engine;

    internal Scene? SceneCore { get; set; }

    internal IReadOnlyList<Component> ComponentsCore => components;

    internal bool PendingDestruction { get; set; }

    internal bool BeingDestroyed { get; set; }

    internal override string DisplayName => name;

    /// <summary>The names from the root down, joined by "/".</summary>
    internal string Path
    {
        get
        {
            var names = new List<string>();
            for (var t = Transform; t is not null; t = t.ParentCore)
            {
                names.Add(t.Owner?.DisplayName ?? "?");
            }

            names.Reverse();
            return string.Join('/', names);
        }
    }

    internal bool IsActiveInHierarchy
    {
        get
        {
            if (IsDestroyed || SceneCore is null)
            {
                return false;
            }

            for (var t = Transform; t is not null; t = t.ParentCore)
            {
                if (!t.Owner!.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Changes the own active flag; activation or deactivation hooks of the affected objects run inside the call.</summary>
    public void SetActive(bool value)
    {
        ThrowIfDestroyed();
        Engine.CheckThread();
        if (activeSelf == value)
        {
            return;
        }

        var wasActive = IsActiveInHierarchy;
        activeSelf = value;
        LifeCycle.ActivityMayHaveChanged(Engine, this, wasActive);
    }

    public bool CompareTag(string value)
    {
        ThrowIfDestroyed();
        return tag == value;
    }

    /// <summary>Appends a new component; on an active object its creation and enable hooks run inside the call.</summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(() => new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform) || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type.FullName} is not a component type with a parameterless constructor.", nameof(type));
        }

        return AddComponent(() => (Component)Activator.CreateInstance(type)!);
    }

    public override string ToString() => $"{DisplayName} (SceneObject)";

    internal void RemoveComponentCore(Component component) => components.Remove(component);

    /// <summary>Sets the own active flag without hooks, for copies that are still dormant.</summary>
    internal void SetActiveSelfCore(bool value) => activeSelf = value;

    /// <summary>Appends a component to a dormant copy; no hook runs.</summary>
    internal void AddCopiedComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Engine.Register(component);
    }

    internal override void ScheduleDestruction()
    {
        if (PendingDestruction || BeingDestroyed)
        {
            return;
        }

        PendingDestruction = true;
        Engine.ScheduleDestruction(this);
    }

    internal override void DestroyNow() => LifeCycle.DestroyObject(Engine, this);

    private Component AddComponent(Func<Component> create)
    {
        ThrowIfDestroyed();
        Engine.CheckThread();
        var component = create();
        component.Attach(this);
        components.Add(component);
        Engine.Register(component);
        if (component is Behaviour behaviour && IsActiveInHierarchy && !BeingDestroyed)
        {
            LifeCycle.ActivateBehaviour(Engine, behaviour);
        }

        return component;
    }
}
