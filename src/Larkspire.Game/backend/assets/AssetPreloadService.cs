/*
 * Hands preload requests to two scene components, one for single textures and one for packs, which
 * do the work as engine routines. Each component is made on first use through its property and
 * kept for later calls. Results come back through the caller's callbacks, not as return values.
 */
using com.quorvane.larkspire.mvcs.common.service.api;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.backend.assets;

/// <summary>Preloads asset packs (and single textures) into the asset cache during start-up.</summary>
public class AssetPreloadService : IAssetPreloadService
{
    private AssetPreloader? _preloader;
    private AssetPackPreloader? _packPreloader;

    [Inject]
    public IBackendClient Client { get; set; } = null!;

    /// <summary>Made again when its scene object was destroyed, so a preload never waits on a routine that cannot run.</summary>
    public AssetPreloader Preloader
    {
        get
        {
            if (!EngineObject.Exists(_preloader) || !EngineObject.Exists(_preloader.SceneObject))
            {
                _preloader = new SceneObject("AssetPreloader").AddComponent<AssetPreloader>();
            }

            // Set on each access, not just on creation, so a kept component follows a changed
            // Client; if it is null, the preloader reports that through errorCallback.
            _preloader.Client = Client;
            return _preloader;
        }
    }

    public AssetPackPreloader PackPreloader
    {
        get
        {
            if (!EngineObject.Exists(_packPreloader) || !EngineObject.Exists(_packPreloader.SceneObject))
            {
                _packPreloader = new SceneObject("AssetPackPreloader").AddComponent<AssetPackPreloader>();
            }

            _packPreloader.Client = Client;
            return _packPreloader;
        }
    }

    public void PreloadTextures(string[] textureIds, Action callback, Action<Dictionary<string, object?>> errorCallback) =>
        Preloader.Load(textureIds, callback, errorCallback);

    public void PreloadTexturePackage(string packId, Action callback, Action<Dictionary<string, object?>> errorCallback)
    {
        // The property is read once, so the routine is started on the same component whose
        // LoadAsync made it.
        var preloader = PackPreloader;
        preloader.StartRoutine(preloader.LoadAsync(packId, callback, errorCallback));
    }
}
