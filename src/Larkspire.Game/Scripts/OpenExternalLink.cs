using com.quorvane.larkspire.app;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

/// <summary>
/// Opens the link that the localisation table holds for <see cref="urlKey"/> when its object is tapped. The table is
/// downloaded, so only an absolute https link goes to the browser, through the platform's link opener; anything
/// else is logged and ignored.
/// </summary>
public class OpenExternalLink : Behaviour
{
    public string? urlKey;

    public void OnClick()
    {
        if (string.IsNullOrEmpty(urlKey))
        {
            return;
        }

        var url = Localization.Get(urlKey, true);
        if (!IsHttpsLink(url))
        {
            GameLog.Warning($"OpenExternalLink: the text of {urlKey} is no https link, not opened: {url}");
            return;
        }

        if (FindObjectOfType<PlatformSdks>(true)?.LinkOpener is not { } opener)
        {
            GameLog.Warning($"OpenExternalLink: no link opener for {urlKey}");
            return;
        }

        if (!opener.Open(url!))
        {
            GameLog.Warning($"OpenExternalLink: the link of {urlKey} was refused: {url}");
        }
    }

    private static bool IsHttpsLink(string? url) =>
        !string.IsNullOrEmpty(url)
        && !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && uri.Host.Length > 0;
}
