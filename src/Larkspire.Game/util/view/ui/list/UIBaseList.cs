using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>
/// The base of every list: its items, a sorted copy of them, and one row object per shown item made from the
/// factory, injected from the list's own binder and handed its item through its renderers. The rows' own signals
/// merge into one signal per type, so a mediator listens once for all rows.
/// </summary>
public abstract class UIBaseList<T> : Behaviour, IRenderer<List<T>?>
    where T : class
{
    public CreateListElement? createListElement;
    public bool instantiateElementsViaCoroutine = true;
    public readonly Signal<List<SceneObject>> renderSignal = new();

    protected List<T>? _data;
    protected List<T>? _sortedData;
    protected readonly List<SceneObject> _listElementCache = [];
    protected bool started;
    protected Routine? instantiateObjectsCoroutine;
    protected readonly Dictionary<Type, ISignalCollector> _signalCollectors = [];

    private InjectionBinder? _injectionBinder;

    public IComparer<T>? Comparer { get; protected set; }

    public virtual List<T>? Data
    {
        get => _data;
        set
        {
            _data = value;
            if (Comparer != null && value != null)
            {
                _sortedData ??= [];
                _sortedData.Clear();
                _sortedData.AddRange(value);
                _sortedData.Sort(Comparer);
            }

            RenderList();
        }
    }

    /// <summary>The list's own binder, made empty on first use; a mediator binds what the rows need before they are made.</summary>
    public IInjectionBinder InjectionBinder => _injectionBinder ??= new InjectionBinder();

    /// <summary>The rows in display order.</summary>
    public IReadOnlyList<SceneObject> ListElements => _listElementCache;

    /// <summary>The items in the order they are shown.</summary>
    protected List<T>? ShownData => _sortedData ?? _data;

    public virtual void RenderList()
    {
        if (!Exists(this) || !Exists(SceneObject))
        {
            return;
        }

        var initialCount = _listElementCache.Count;
        if (!started || !SceneObject.ActiveInHierarchy || _data == null)
        {
            return;
        }

        if (instantiateElementsViaCoroutine)
        {
            if (instantiateObjectsCoroutine != null)
            {
                StopRoutine(instantiateObjectsCoroutine);
            }

            RemoveObjectsFromList();
            instantiateObjectsCoroutine = StartRoutine(InstantiateObjectsCoroutine(initialCount));
            return;
        }

        RemoveObjectsFromList();
        for (var position = _listElementCache.Count; position < _data.Count; position++)
        {
            _listElementCache.Add(InstanciateObject(position));
        }

        SetData();
        if (initialCount != _listElementCache.Count)
        {
            Relayout();
        }

        renderSignal.Dispatch(_listElementCache);
    }

    public virtual void Relayout()
    {
    }

    public virtual void OnAllListElementsCreated()
    {
    }

    public virtual void OnDestroyListElement(SceneObject element)
    {
    }

    /// <summary>Makes, names, places and prepares the row of a position; the caller adds it to the rows and gives it its item.</summary>
    public virtual SceneObject InstanciateObject(int index)
    {
        var element = NewElement();
        element.Name = typeof(T).Name + "_" + index;
        element.Transform.SetParent(Transform, false);
        Inject(element);
        ResetInstancePosition(element);
        JoinCollectors(element);
        OnListElementCreated(element, index);
        return element;
    }

    public virtual void ResetInstancePosition(SceneObject element)
    {
        var transform = element.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
        element.Layer = SceneObject.Layer;
    }

    public virtual void OnAfterListElementCreated(SceneObject element, int index)
    {
    }

    public virtual void OnListElementCreated(SceneObject element, int index)
    {
    }

    public virtual void SetData()
    {
        var shown = ShownData;
        if (shown == null)
        {
            return;
        }

        for (var k = 0; k < _listElementCache.Count && k < shown.Count; k++)
        {
            SetData(_listElementCache[k], shown[k]);
        }
    }

    /// <summary>Hands the item to the renderers on the row's own object, not to those of its children.</summary>
    public virtual void SetData(SceneObject element, T item)
    {
        foreach (var renderer in element.GetComponents<IRenderer<T>>())
        {
            SetData(renderer, item);
        }
    }

    public virtual void SetData(IRenderer<T> renderer, T item)
    {
        if (renderer is Behaviour { IsActiveAndEnabled: true })
        {
            renderer.Data = item;
        }
    }

    /// <summary>Sorts in the given direction; a new comparer is made every time, so it never reverses.</summary>
    public virtual void Sort(IComparer<T> comparer, SortOrder sortOrder) =>
        Sort(new DirectionalComparer<T>(comparer, sortOrder));

    /// <summary>Sorts a copy of the items; the comparer that is already in use sorts in the reverse order.</summary>
    public virtual void Sort(IComparer<T> comparer)
    {
        Comparer = ReferenceEquals(comparer, Comparer) ? new InverseComparer<T>(comparer) : comparer;
        if (_data == null)
        {
            return;
        }

        _sortedData ??= [.. _data];
        _sortedData.Sort(Comparer);
        RenderList();
    }

    /// <summary>Destroys every row; because rows were removed, the list renders fresh ones for its items.</summary>
    public void Clear() => RemoveObjectsFromList(0);

    public S GetSignal<S>()
        where S : Signal<SceneObject>, new() =>
        (S)Collector(typeof(ISignalProvider<S>), static () => new SignalCollector<S, SceneObject>(), ownObjectOnly: true);

    public S GetSignal<S, ST>()
        where S : Signal<ST>, new() =>
        (S)Collector(typeof(ISignalProvider<S, ST>), static () => new SignalCollector<S, ST>(), ownObjectOnly: false);

    public S GetSignal<S, ST, SU>()
        where S : Signal<ST, SU>, new() =>
        (S)Collector(typeof(ISignalProvider<S, ST, SU>), static () => new SignalCollector<S, ST, SU>(), ownObjectOnly: false);

    public void RemoveObjectsFromList() => RemoveObjectsFromList(_data?.Count ?? 0);

    public void RemoveObjectsFromList(int length)
    {
        var noted = _listElementCache.Count;
        while (_listElementCache.Count > length)
        {
            var last = _listElementCache.Count - 1;
            var element = _listElementCache[last];
            foreach (var (type, collector) in _signalCollectors)
            {
                if (OwnComponent(element, type) is { } provider)
                {
                    collector.Remove(provider);
                }
            }

            OnDestroyListElement(element);
            DestroyListObject(element);
            _listElementCache.RemoveAt(last);
        }

        if (length < noted)
        {
            RenderList();
        }
    }

    public void DestroyListObject(SceneObject element) => Destroy(element);

    /// <summary>Injects the row's injectable components, once the list's binder has been asked for.</summary>
    public void Inject(SceneObject? element)
    {
        if (!Exists(element) || _injectionBinder == null)
        {
            return;
        }

        element.GetComponentsInChildren<IInjectableListElement>().ToList().InjectAll(_injectionBinder);
    }

    public IEnumerator InstantiateObjectsCoroutine(int initialCount)
    {
        var shown = ShownData!;
        for (var k = 0; k < _listElementCache.Count && k < shown.Count; k++)
        {
            SetData(_listElementCache[k], shown[k]);
        }

        var i = _listElementCache.Count;
        while (i < shown.Count)
        {
            var element = NewElement();
            element.Transform.SetParent(Transform, true);
            element.Name = element.Name + "_" + i;
            Inject(element);
            ResetInstancePosition(element);
            SetData(element, shown[i]);
            JoinCollectors(element);
            _listElementCache.Add(element);
            OnListElementCreated(element, i);
            yield return null;
            OnAfterListElementCreated(element, i);
            i++;
        }

        if (initialCount != _listElementCache.Count)
        {
            Relayout();
        }

        renderSignal.Dispatch(_listElementCache);
        yield return null;
        OnAllListElementsCreated();
        instantiateObjectsCoroutine = null;
    }

    protected override void Start()
    {
        if (started)
        {
            return;
        }

        started = true;
        RenderList();
    }

    protected override void OnEnable()
    {
        if (started)
        {
            RenderList();
        }
    }

    protected override void OnDestroy()
    {
        foreach (var collector in _signalCollectors.Values)
        {
            collector.RemoveAll();
        }

        _signalCollectors.Clear();
    }

    /// <summary>The first component of the type on the object or its active descendants.</summary>
    protected static Component? ComponentInChildren(SceneObject element, Type type) =>
        element.GetComponentsInChildren<Component>().FirstOrDefault(type.IsInstanceOfType);

    protected static Component? OwnComponent(SceneObject element, Type type) =>
        element.GetComponents<Component>().FirstOrDefault(type.IsInstanceOfType);

    private SceneObject NewElement() =>
        createListElement?.Invoke() ?? throw new InvalidOperationException($"The list {SceneObject.Name} has no row factory (createListElement is not set).");

    private void JoinCollectors(SceneObject element)
    {
        foreach (var (type, collector) in _signalCollectors)
        {
            if (ComponentInChildren(element, type) is { } provider)
            {
                collector.Add(provider);
            }
        }
    }

    private BaseSignal Collector(Type lookup, Func<ISignalCollector> make, bool ownObjectOnly)
    {
        if (_signalCollectors.TryGetValue(lookup, out var existing))
        {
            return existing.GetCollectSignal();
        }

        var collector = make();
        _signalCollectors[lookup] = collector;
        foreach (var element in _listElementCache)
        {
            var provider = ownObjectOnly ? OwnComponent(element, lookup) : ComponentInChildren(element, lookup);
            if (provider != null)
            {
                collector.Add(provider);
            }
        }

        return collector.GetCollectSignal();
    }
}
