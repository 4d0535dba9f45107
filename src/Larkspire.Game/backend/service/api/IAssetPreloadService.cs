namespace com.quorvane.larkspire.mvcs.common.service.api;

public interface IAssetPreloadService
{
    /// <summary>Fetches every texture into the texture cache; the callback when all are there, or the error callback once.</summary>
    void PreloadTextures(string[] textureIds, Action callback, Action<Dictionary<string, object?>> errorCallback);

    /// <summary>Makes sure the pack is unpacked in its current version; the callback when it is, or the error callback once.</summary>
    void PreloadTexturePackage(string packId, Action callback, Action<Dictionary<string, object?>> errorCallback);
}
