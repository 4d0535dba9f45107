/*
 * Forwards each call to the registry of whichever engine is current at that moment and keeps no
 * state itself, so the same path can give a different asset, or none, once another engine is
 * current.
 */
namespace Larkspire.Engine;

/// <summary>The current engine's resources loaded by name (see <see cref="ResourceRegistry"/>).</summary>
public static class Resources
{
    public static T? Load<T>(string path)
        where T : class => Engine.Current.Resources.Load<T>(path);

    public static ResourceRequest LoadAsync<T>(string path)
        where T : class => Engine.Current.Resources.LoadAsync<T>(path);

    public static T[] LoadAll<T>(string folder)
        where T : class => Engine.Current.Resources.LoadAll<T>(folder);

    public static void UnloadAsset(object asset) => Engine.Current.Resources.UnloadAsset(asset);

    public static UnloadOperation UnloadUnusedAssets() => Engine.Current.Resources.UnloadUnusedAssets();
}
