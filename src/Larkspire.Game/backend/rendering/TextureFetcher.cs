/*
 * Runs as a coroutine: Execute creates the Fetch iterator, the runner polls MoveNext, which is
 * just the negation of IsDone, and Current hands it that iterator to step through. When Fetch
 * comes to its own end, with a picture or with an error, it passes through Finish, so callers wait
 * for IsDone and then check HasError before they use Data. The MD5 id of the text key names both
 * the memory entry and the file.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.service.impl;

/// <summary>
/// Gets one backend texture by id: from memory, else from its PNG file in the asset cache, else by looking the
/// id up as a downloadable and downloading it, after which it is kept in both places.
/// </summary>
public sealed class TextureFetcher : ITask
{
    /// <summary>
    /// Engines are held weakly, so a cache can be collected along with its engine, and another
    /// engine starts with an empty one.
    /// </summary>
    private static readonly ConditionalWeakTable<Engine, Dictionary<string, PixelImage>> memoryCaches = new();

    private readonly string _id;
    private readonly IBackendClient client;
    private readonly StringCacheIdGenerator ids = new();
    private IEnumerator? current;

    public TextureFetcher(string id, IBackendClient client)
    {
        _id = id;
        this.client = client;
    }

    public PixelImage? Data { get; private set; }

    public bool HasError { get; private set; }

    public string Error { get; private set; } = "";

    public bool IsDone { get; private set; }

    public float Progress { get; private set; }

    public object? Current => current;

    private static Dictionary<string, PixelImage> MemoryCache => memoryCaches.GetOrCreateValue(Engine.Current);

    private string FilePath => Path.Combine(Application.TemporaryCachePath, "asset_cache", ids.Generate(_id) + ".png");

    public ITask Execute()
    {
        current = Fetch();
        return this;
    }

    public bool MoveNext() => !IsDone;

    public void Reset()
    {
    }

    private IEnumerator Fetch()
    {
        Progress = 0;
        var key = ids.Generate(_id);
        // The disk is read just on a memory miss; a file that does not decode falls through to the
        // download.
        if (MemoryCache.TryGetValue(key, out var cached) || TryReadFile(out cached))
        {
            MemoryCache[key] = cached;
            Data = cached;
            Finish();
            yield break;
        }

        var urlGenerator = new GamesparksAssetUrlGenerator(_id, client);
        yield return urlGenerator.Execute();
        if (urlGenerator.HasError)
        {
            Fail("UrlGenerator failed: " + urlGenerator.Error);
            yield break;
        }

        // Checked before the request is created, so a refused address is not contacted.
        if (!UrlPolicy.IsAllowed(urlGenerator.Data))
        {
            Fail("WebRequest failed: the download address is outside the backend's storage");
            yield break;
        }

        using var request = GameWeb.Session.GetTexture(urlGenerator.Data);
        request.Send();
        while (!request.IsDone)
        {
            Progress = request.DownloadProgress;
            yield return null;
        }

        if (request.Result != WebRequestResult.Success || request.Image is not { } image)
        {
            Fail("WebRequest failed: " + (request.Error ?? "the reply is no picture"));
            yield break;
        }

        Data = image;
        MemoryCache[key] = image;
        // Data and the memory entry are set first and Save logs an IOException, so such a disk
        // failure still leaves a successful fetch.
        Save(image);
        Finish();
    }

    private bool TryReadFile(out PixelImage image)
    {
        // The out parameter needs a value even when a missing file skips TryDecode.
        image = null!;
        return File.Exists(FilePath) && ImageCodec.TryDecode(File.ReadAllBytes(FilePath), out image);
    }

    private void Save(PixelImage image)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (!File.Exists(FilePath))
            {
                File.WriteAllBytes(FilePath, ImageCodec.EncodePng(image));
            }
        }
        catch (IOException exception)
        {
            GameLog.Exception(exception);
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
        // Shared by success and failure, so a Progress of 1 does not mean there is a picture.
        IsDone = true;
        Progress = 1;
    }
}
