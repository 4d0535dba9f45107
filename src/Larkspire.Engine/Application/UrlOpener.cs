using System.Diagnostics;

namespace Larkspire.Engine;

/// <summary>
/// Opens web pages in the user's browser: only absolute http and https URLs, handed to xdg-open as one argument
/// with no shell in between, so no URL can run a command.
/// </summary>
internal static class UrlOpener
{
    public static bool IsOpenable(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && !url.Any(char.IsControl);

    /// <summary>Starts the browser; gives the failure text when it could not be started.</summary>
    public static string? Launch(string url)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is null ? "xdg-open did not start" : null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return error.Message;
        }
    }
}
