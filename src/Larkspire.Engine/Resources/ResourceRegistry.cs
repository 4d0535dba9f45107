namespace Larkspire.Engine;

/// <summary>
/// The resources of one engine: paths ("/"-separated, case-sensitive, no extension) mapped to providers that make
/// the asset on its first load. Later loads give the same object until it is unloaded.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Engine engine;
    private readonly Dictionary<string, Func<object>> providers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);

    internal ResourceRegistry(Engine engine) => this.engine = engine;

    /// <summary>Registers (or replaces) the provider of a path; a replaced path forgets its loaded asset.</summary>
    public void Register<T>(string path, Func<T> provider)
        where T : class
    {
        CheckPath(path);
        ArgumentNullException.ThrowIfNull(provider);
        providers[path] = provider;
        loaded.Remove(path);
    }

    /// <summary>Registers a template: the builder runs, dormant, on the first load.</summary>
    public void RegisterTemplate(string path, Func<SceneObject> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Register(path, () => engine.BuildTemplate(builder));
    }

    public void RegisterText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Register(path, () => new TextAsset(LastPart(path), text));
    }

    public void RegisterBytes(string path, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var copy = (byte[])bytes.Clone();
        Register(path, () => new TextAsset(LastPart(path), copy));
    }

    /// <summary>Registers a text asset read from a file (under the shipped assets) on its first load.</summary>
    public void RegisterFile(string path, string file)
    {
        ArgumentException.ThrowIfNullOrEmpty(file);
        var full = Path.GetFullPath(file);
        Register(path, () => new TextAsset(LastPart(path), File.ReadAllBytes(full)));
    }

    public bool IsRegistered(string path) => providers.ContainsKey(path);

    /// <summary>The asset at the path; none without an error when the path is missing or holds another type.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        engine.CheckThread();
        return As<T>(LoadObject(path));
    }

    /// <summary>Loads in the queue phase of a later frame, also when the asset is loaded already.</summary>
    public ResourceRequest LoadAsync<T>(string path)
        where T : class
    {
        engine.CheckThread();
        return new ResourceRequest(engine, () => Load<T>(path));
    }

    /// <summary>Every registered asset of the type under the folder, in path order.</summary>
    public T[] LoadAll<T>(string folder)
        where T : class
    {
        engine.CheckThread();
        ArgumentNullException.ThrowIfNull(folder);
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        return providers.Keys
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(Load<T>)
            .OfType<T>()
            .ToArray();
    }

    /// <summary>Frees the asset and forgets it: a later load makes a new one.</summary>
    public void UnloadAsset(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        engine.CheckThread();
        foreach (var path in loaded.Where(pair => ReferenceEquals(pair.Value, asset)).Select(pair => pair.Key).ToArray())
        {
            loaded.Remove(path);
        }

        switch (asset)
        {
            case EngineObject engineObject:
                EngineObject.DestroyImmediate(engineObject);
                break;
            case IDisposable disposable:
                disposable.Dispose();
                break;
        }
    }

    /// <summary>Done next frame; it frees nothing by itself.</summary>
    public UnloadOperation UnloadUnusedAssets()
    {
        engine.CheckThread();
        return new UnloadOperation(engine);
    }

    private object? LoadObject(string path)
    {
        if (loaded.TryGetValue(path, out var asset))
        {
            if (asset is not EngineObject engineObject || EngineObject.Exists(engineObject))
            {
                return asset;
            }

            loaded.Remove(path);
        }

        if (!providers.TryGetValue(path, out var provider))
        {
            return null;
        }

        try
        {
            asset = provider();
        }
        catch (Exception failure)
        {
            engine.Logger.Exception(failure, $"Making the resource \"{path}\" failed");
            return null;
        }

        loaded[path] = asset;
        return asset;
    }

    // A template also loads as a component type of its root, as callers ask for the view they want.
    private static T? As<T>(object? asset)
        where T : class => asset switch
        {
            T typed => typed,
            SceneObject root when typeof(Component).IsAssignableFrom(typeof(T)) && EngineObject.Exists(root) => root.GetComponent<T>(),
            _ => null,
        };

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static void CheckPath(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (path.StartsWith('/') || path.EndsWith('/') || path.Contains('\\'))
        {
            throw new ArgumentException($"\"{path}\" is not a resource path: \"/\"-separated, without a leading or trailing \"/\".", nameof(path));
        }
    }
}
