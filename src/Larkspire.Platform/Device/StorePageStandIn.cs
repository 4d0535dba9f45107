using System.Text.RegularExpressions;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Device;

/// <summary>
/// Store links never reach an outside program: "market://details?id=..." shows a stand-in store page prompt, and a
/// configured https page ("storePage.httpsPage") may open alongside through the link opener. Other links go to the opener.
/// </summary>
public sealed partial class StorePageStandIn : IStorePage
{
    public const string Name = "storePage";
    public const string HttpsPageSwitch = "storePage.httpsPage";
    public const string Close = "close";

    private readonly StandInEnvironment environment;
    private readonly ILinkOpener links;

    public StorePageStandIn(StandInEnvironment environment, ILinkOpener links)
    {
        this.environment = environment;
        this.links = links;
    }

    public void Open(string url)
    {
        if (url is null || !url.StartsWith("market:", StringComparison.OrdinalIgnoreCase))
        {
            links.Open(url ?? "");
            return;
        }

        var match = MarketLink().Match(url);
        if (!match.Success)
        {
            environment.Journal.Record(Name, "refused", ("url", url));
            return;
        }

        var appId = match.Groups["id"].Value;
        environment.Journal.Record(Name, "open", ("appId", appId));
        environment.Prompts.Ask(
            new PromptRequest(Name, "Store page", ["stand-in", $"This would open the store page of {appId}"], [Close]),
            _ => { });
        var page = environment.Switches.GetString(HttpsPageSwitch);
        if (!string.IsNullOrEmpty(page))
        {
            links.Open(page);
        }
    }

    [GeneratedRegex(@"^market://details\?id=(?<id>[A-Za-z0-9_.]+)$", RegexOptions.IgnoreCase)]
    private static partial Regex MarketLink();
}
