namespace Larkspire.Engine;

/// <summary>Web requests of the current engine (see <see cref="WebSession"/>); send them and wait in a routine.</summary>
public static class WebRequests
{
    public static WebRequest Get(string url) => Engine.Current.Web.Get(url);

    public static WebRequest GetTexture(string url, bool nonReadable = false) => Engine.Current.Web.GetTexture(url, nonReadable);

    public static WebRequest GetAssetBundle(string url, uint version, uint checksum = 0) =>
        Engine.Current.Web.GetAssetBundle(url, version, checksum);
}
