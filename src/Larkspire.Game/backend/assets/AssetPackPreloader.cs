using System.Collections;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Platform.Device;

namespace com.quorvane.larkspire.backend.assets;

/// <summary>
/// Unpacks an asset pack from the backend's downloadables into the asset cache, each texture under the file
/// name the texture cache looks for, unless the pack's meta record shows the unpacked copy is current.
/// </summary>
public class AssetPackPreloader : Behaviour
{
    public const string ERROR = "ERROR";

    private StringCacheIdGenerator idGenerator = new();

    /// <summary>The client the downloadable lookups go through.</summary>
    public IBackendClient? Client { get; set; }

    public void Load(string packId, Action callback, Action<Dictionary<string, object?>> errorCallback) =>
        StartRoutine(LoadAsync(packId, callback, errorCallback));

    public IEnumerator LoadAsync(string id, Action callback, Action<Dictionary<string, object?>> errorCallback)
    {
        idGenerator = new StringCacheIdGenerator();
        if (!ZipPackReader.IsValidPackId(id) || Client is null)
        {
            errorCallback(Report(Client is null ? "No backend client to look the asset pack up with" : "An asset pack id must be letters, digits, '_' and '-' only"));
            yield break;
        }

        var urlGenerator = new GamesparksAssetUrlGenerator(id, Client);
        yield return urlGenerator.Execute();
        if (!urlGenerator.IsDone || urlGenerator.HasError)
        {
            errorCallback(Report(urlGenerator.Error));
            yield break;
        }

        if (!UrlPolicy.IsAllowed(urlGenerator.Data))
        {
            errorCallback(Report("The backend named a download address outside its storage"));
            yield break;
        }

        MetaFile? metaFile;
        try
        {
            metaFile = MetaFile.Read(id);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            errorCallback(Report(exception.ToString()));
            yield break;
        }

        if (metaFile is not null && AsUtc(metaFile.LastModified) >= AsUtc(urlGenerator.LastModified))
        {
            callback();
            yield break;
        }

        using var www = GameWeb.Session.Get(urlGenerator.Data);
        www.MaxResponseBytes = AssetPackArchive.MaxArchiveBytes;
        yield return www.Send();
        if (www.IsNetworkError || www.IsHttpError || www.Result != WebRequestResult.Success)
        {
            errorCallback(Report(www.Error ?? "The asset pack download failed"));
            yield break;
        }

        try
        {
            var rootPath = MetaFile.CacheFolder;
            Directory.CreateDirectory(rootPath);
            foreach (var (baseName, data) in AssetPackArchive.Read(www.Data))
            {
                File.WriteAllBytes(Path.Combine(rootPath, idGenerator.Generate(baseName) + ".png"), data);
            }
        }
        catch (Exception exception)
        {
            errorCallback(Report(exception.ToString()));
            yield break;
        }

        metaFile ??= new MetaFile(id, urlGenerator.LastModified);
        metaFile.LastModified = urlGenerator.LastModified;
        metaFile.Write();
        callback();
    }

    private static Dictionary<string, object?> Report(string text) => new() { [ERROR] = text };

    // Records and replies may carry local or UTC times; only instants compare. A local time is the device's,
    // and a time of no kind is taken as UTC, as the device clock takes it.
    private static DateTime AsUtc(DateTime value)
    {
        if (value.Kind != DateTimeKind.Local)
        {
            return DateTime.SpecifyKind(value, DateTimeKind.Utc);
        }

        var offset = EngineTime.DeviceClock.LocalZone.GetUtcOffset(DateTime.SpecifyKind(value, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(value.Ticks - offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }
}
