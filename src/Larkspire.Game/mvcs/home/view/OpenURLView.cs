using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// Opens the web address a localisation key holds when tapped. The table is downloaded, so only absolute http and
/// https addresses are opened; anything else is logged and ignored.
/// </summary>
public class OpenURLView : Behaviour, IUiClickHandler
{
    public const string RefusedWarning = "Not opening a web address that is not an absolute http or https address: {0}";

    public UIExtendedLocalize? urlKey;
    public string? urlKeyName;

    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public void OnClick()
    {
        var key = EngineObject.Exists(urlKey) && !string.IsNullOrEmpty(urlKey.Key) ? urlKey.Key : urlKeyName;
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        OpenURL(Localization.Get(key, true));
    }

    public void OpenURL(string? url)
    {
        if (!IsOpenable(url))
        {
            GameLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, RefusedWarning, url));
            return;
        }

        Application.OpenURL(url!);
    }
}
