/*
 * Checks a link, then either journals it or starts the desktop's opener with it. Open passes the
 * text through Accept first and from then on uses only the form Accept returns. Refusals, opens
 * and failed starts each leave a journal entry.
 */
using System.ComponentModel;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Device;

/// <summary>
/// Opens links from the game's data in the browser. Only absolute https addresses pass (optionally only to listed hosts),
/// handed to xdg-open as one argument. Headless runs only journal the link.
/// </summary>
public sealed class ExternalLinkOpener : ILinkOpener
{
    public const string Name = "links";
    public const string Opener = "xdg-open";

    private readonly StandInEnvironment environment;
    private readonly IProcessLauncher launcher;
    /// <summary>
    /// Null lets every host through, while an empty set refuses them all. Hosts match whole,
    /// ignoring case, so a subdomain needs its own entry.
    /// </summary>
    private readonly IReadOnlySet<string>? allowedHosts;

    public ExternalLinkOpener(StandInEnvironment environment, IProcessLauncher? launcher = null, IEnumerable<string>? allowedHosts = null)
    {
        this.environment = environment;
        this.launcher = launcher ?? new ProcessLauncher();
        this.allowedHosts = allowedHosts?.ToHashSet(StringComparer.OrdinalIgnoreCase);
    }

    public bool Open(string url)
    {
        var link = Accept(url);
        if (link is null)
        {
            environment.Journal.Record(Name, "refused", ("url", url));
            return false;
        }

        if (environment.Headless)
        {
            environment.Journal.Record(Name, "open", ("url", link), ("headless", true));
            return true;
        }

        try
        {
            // Success means only that the program started; a missing opener throws Win32Exception
            // and ends as false below.
            launcher.Start(Opener, [link]);
            environment.Journal.Record(Name, "open", ("url", link));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            environment.Journal.Record(Name, "openFailed", ("url", link), ("error", e.Message));
            return false;
        }
    }

    private string? Accept(string? url)
    {
        // Must come before parsing, because Uri trims surrounding white space and would accept
        // such text.
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c)))
        {
            return null;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.UserInfo.Length > 0
            || uri.Host.Length == 0)
        {
            return null;
        }

        if (allowedHosts is not null && !allowedHosts.Contains(uri.Host))
        {
            return null;
        }

        return uri.AbsoluteUri;
    }
}
