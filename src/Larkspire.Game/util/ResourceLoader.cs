using System.Collections;
using System.Runtime.CompilerServices;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Loads resources for a screen and counts, per asset, the loaders holding it, so that an asset is unloaded
/// when the last screen that loaded it goes away. A screen's loader sits on its context view's object.
/// </summary>
public class ResourceLoader : Behaviour
{
    private static readonly ConditionalWeakTable<Engine, Holders> holdersByEngine = new();

    // Loads not yet delivered, in request order. Those without a running routine (requested while the object
    // was inactive, or cut off when it became inactive) start when the loader is enabled.
    private readonly List<PendingLoad> loadingQueue = [];

    /// <summary>Loads for the screen of <paramref name="caller"/>; none without a caller.</summary>
    public static ResourceRequest? LoadResource<T>(SceneObject? caller, string path, Action<T?>? callBack)
        where T : class
    {
        if (caller is null)
        {
            return null;
        }

        var carrier = Carrier(caller);
        var loader = carrier.GetComponent<ResourceLoader>() ?? carrier.AddComponent<ResourceLoader>();
        return loader.LoadResource(path, callBack);
    }

    /// <summary>
    /// Starts the load; <paramref name="callBack"/> gets the asset once it is loaded and the object is active,
    /// or none when the path holds no <typeparamref name="T"/>. None without a path.
    /// </summary>
    public ResourceRequest? LoadResource<T>(string path, Action<T?>? callBack)
        where T : class
    {
        if (path is null)
        {
            return null;
        }

        var request = Resources.LoadAsync<T>(path);
        var load = new PendingLoad(request, asset => callBack?.Invoke(asset as T));
        loadingQueue.Add(load);
        if (SceneObject.ActiveInHierarchy)
        {
            load.Routine = StartRoutine(Run(load));
        }

        return request;
    }

    public void AddReference(object? asset) => AddReference(asset, this);

    /// <summary>Counts <paramref name="holder"/> once more among the holders of <paramref name="asset"/>.</summary>
    public void AddReference(object? asset, ResourceLoader? holder)
    {
        if (asset is null || holder is null)
        {
            return;
        }

        var refCount = Shared.refCount;
        if (!refCount.TryGetValue(asset, out var holders))
        {
            holders = [];
            refCount[asset] = holders;
        }

        holders.Add(holder);
    }

    /// <summary>
    /// Releases every hold of <paramref name="holder"/>, however often it loaded an asset; an asset nobody holds
    /// any more is unloaded and forgotten.
    /// </summary>
    public static void RemoveHolder(ResourceLoader? holder)
    {
        if (holder is null)
        {
            return;
        }

        var refCount = Shared.refCount;
        var released = new List<object>();
        foreach (var (asset, holders) in refCount)
        {
            holders.RemoveAll(held => ReferenceEquals(held, holder));
            if (holders.Count == 0)
            {
                released.Add(asset);
            }
        }

        foreach (var asset in released)
        {
            refCount.Remove(asset);
            Resources.UnloadAsset(asset);
        }
    }

    protected override void OnEnable()
    {
        foreach (var load in loadingQueue.ToArray())
        {
            if (load.Routine is not { IsRunning: true } && loadingQueue.Contains(load))
            {
                load.Routine = StartRoutine(Run(load));
            }
        }
    }

    protected override void OnDestroy()
    {
        loadingQueue.Clear();
        RemoveHolder(this);
    }

    private static Holders Shared => holdersByEngine.GetValue(Engine.Current, _ => new Holders());

    // The screen's bootstrap (the nearest context view) carries the loader; an object outside any screen carries its own.
    private static SceneObject Carrier(SceneObject caller)
    {
        var contextCache = Shared.contextCache;
        if (contextCache.TryGetValue(caller, out var cached) && EngineObject.Exists(cached))
        {
            return cached;
        }

        var carrier = caller.GetComponentInParent<ContextView>(includeInactive: true)?.SceneObject ?? caller;
        contextCache.AddOrUpdate(caller, carrier);
        return carrier;
    }

    private IEnumerator Run(PendingLoad load)
    {
        yield return load.Request;
        if (!loadingQueue.Remove(load))
        {
            yield break;
        }

        var asset = load.Request.Asset;
        if (asset is not null)
        {
            AddReference(asset);
        }

        load.Deliver(asset);
    }

    private sealed class PendingLoad(ResourceRequest request, Action<object?> deliver)
    {
        public ResourceRequest Request { get; } = request;

        public Action<object?> Deliver { get; } = deliver;

        public Routine? Routine { get; set; }
    }

    // Shared by every loader of one engine; the callers are held weakly, so destroyed screens leave nothing behind.
    private sealed class Holders
    {
        public readonly Dictionary<object, List<ResourceLoader>> refCount = new(ReferenceEqualityComparer.Instance);

        public readonly ConditionalWeakTable<SceneObject, SceneObject> contextCache = new();
    }
}
