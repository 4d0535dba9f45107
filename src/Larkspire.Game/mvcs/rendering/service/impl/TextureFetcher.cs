using System.Collections;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>
/// Gets one backend texture by id: from memory, else from its PNG file in the asset cache, else by looking the
/// id up as a downloadable and downloading it, after which it is kept in both layers. Fetchers that end with the
/// memory layer's texture share it: the last of them to be disposed erases the entry and destroys the texture.
/// </summary>
public sealed class TextureFetcher : ITextureFetcher<Texture2D>
{
    public const string WebRequestName = "WebRequest";

    /// <summary>A download that takes longer is given up.</summary>
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromSeconds(60);

    /// <summary>The largest texture body accepted.</summary>
    public const long MaxDownloadBytes = 32L * 1024 * 1024;

    private static readonly ConditionalWeakTable<Engine, SharedCache> caches = new();

    private readonly string _id;
    private readonly IBackendClient client;
    private IAssetUrlGenerator? _urlGenerator;
    private IEnumerator? current;
    private bool holdsShared;

    public TextureFetcher(string id, IBackendClient client)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(client);
        _id = id;
        this.client = client;
    }

    /// <summary>The memory layer, keyed by the ids' MD5 names.</summary>
    public static MemoryAssetCache<string, Texture2D> MemoryCache => Shared.Memory;

    /// <summary>Memory, then the PNG files.</summary>
    public static LayeredAssetCache<string, Texture2D> Cache => Shared.Layers;

    /// <summary>The file layer of <see cref="Cache"/>.</summary>
    public static FileAssetCache<string, Texture2D> FileCache => Shared.Files;

    public Texture2D? Data { get; private set; }

    Texture2D ITask<Texture2D>.Data => Data!;

    public bool HasError { get; private set; }

    public string Error { get; private set; } = "";

    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    public object? Current => current;

    private static SharedCache Shared => caches.GetValue(Engine.Current, _ => new SharedCache());

    /// <summary>Forgets both layers without destroying textures: the memory entries and the cache files.</summary>
    public static void ClearCache() => Cache.Clear(false);

    public ITask Execute()
    {
        current = Fetch();
        return this;
    }

    public bool MoveNext() => !IsDone;

    public void Reset()
    {
    }

    // Not IDisposable on purpose: a routine that waits for this task disposes what it waited for, and the
    // result must outlive the wait.
    public void Dispose()
    {
        if (Data is not { } texture)
        {
            return;
        }

        Data = null;
        if (holdsShared)
        {
            holdsShared = false;
            if (!Shared.Release(texture))
            {
                return;
            }

            if (MemoryCache.IsInCache(_id) && ReferenceEquals(MemoryCache.Load(_id), texture))
            {
                MemoryCache.Erase(_id);
            }
        }

        EngineObject.Destroy(texture);
    }

    private IEnumerator Fetch()
    {
        Progress = 0;
        if (TryLoadCached(out var cached))
        {
            Take(cached);
            Finish();
            yield break;
        }

        _urlGenerator = new GamesparksAssetUrlGenerator(_id, client);
        yield return _urlGenerator.Execute();
        if (_urlGenerator.HasError)
        {
            Fail("UrlGenerator failed: " + _urlGenerator.Error);
            yield break;
        }

        if (!UrlPolicy.IsAllowed(_urlGenerator.Data))
        {
            Fail(WebRequestName + " failed: the download address is outside the backend's storage");
            yield break;
        }

        using var request = GameWeb.Session.GetTexture(_urlGenerator.Data);
        request.Timeout = DownloadTimeout;
        request.MaxResponseBytes = MaxDownloadBytes;
        request.Send();
        while (!request.IsDone)
        {
            Progress = request.DownloadProgress;
            yield return null;
        }

        if (request.Result != WebRequestResult.Success || request.Image is not { } image)
        {
            Fail(WebRequestName + " failed: " + (request.Error ?? "the reply is no picture"));
            yield break;
        }

        var texture = new Texture2D(image, _id);
        Data = texture;
        Cache.Save(_id, texture);
        Take(texture);
        Finish();
    }

    // A cache file that no longer decodes is deleted, and the texture is fetched again.
    private bool TryLoadCached(out Texture2D texture)
    {
        texture = null!;
        if (!Cache.IsInCache(_id))
        {
            return false;
        }

        try
        {
            texture = Cache.Load(_id);
            return true;
        }
        catch (InvalidDataException)
        {
            GameLog.Warning($"The cached texture '{_id}' could not be read; it is fetched again.");
            Cache.Erase(_id);
            return false;
        }
    }

    // Only the memory layer's own texture is shared; a second download of the same id keeps its own copy.
    private void Take(Texture2D texture)
    {
        Data = texture;
        if (MemoryCache.IsInCache(_id) && ReferenceEquals(MemoryCache.Load(_id), texture))
        {
            Shared.Hold(texture);
            holdsShared = true;
        }
    }

    private void Fail(string error)
    {
        Error = error;
        HasError = true;
        Finish();
    }

    private void Finish()
    {
        IsDone = true;
        Progress = 1;
    }

    private sealed class SharedCache
    {
        private readonly Dictionary<Texture2D, int> holders = new(ReferenceEqualityComparer.Instance);

        public SharedCache()
        {
            Memory = new MemoryAssetCache<string, Texture2D>(new StringCacheIdGenerator());
            Files = new FileAssetCache<string, Texture2D>(new StringCacheIdGenerator(), new PngAssetEncoder(), new PngAssetDecoder());
            Layers = new LayeredAssetCache<string, Texture2D>(Memory, Files);
        }

        public MemoryAssetCache<string, Texture2D> Memory { get; }

        public FileAssetCache<string, Texture2D> Files { get; }

        public LayeredAssetCache<string, Texture2D> Layers { get; }

        public void Hold(Texture2D texture) => holders[texture] = holders.GetValueOrDefault(texture) + 1;

        /// <summary>True when the last holder let go.</summary>
        public bool Release(Texture2D texture)
        {
            if (!holders.TryGetValue(texture, out var count) || count <= 1)
            {
                holders.Remove(texture);
                return true;
            }

            holders[texture] = count - 1;
            return false;
        }
    }
}
