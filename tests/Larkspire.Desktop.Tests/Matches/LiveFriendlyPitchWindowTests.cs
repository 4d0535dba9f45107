using System.Text.Json.Nodes;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Desktop.Tests.Support;
using Larkspire.LocalBackend.Content;

namespace Larkspire.Desktop.Tests.Matches;

/// <summary>
/// A new guest's friendly in a window, started from the leaderboard's opponent panel: the live screen replays its
/// attacks on the 3D pitch under no header strip, and the whole road logs no error.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class LiveFriendlyPitchWindowTests : IDisposable
{
    // A guest whose club was named in a first run: the welcome offer, seen there, does not open over the road.
    private readonly LoginScenarioTests scenario = new();

    private TempFolder folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void AFriendlyFromTheOpponentPanelReplaysItsFirstAttackOnThePitchWithNoErrorLogged()
    {
        var assets = QuickFriendlyAssets();
        scenario.NameTheClubOfANewGuest();
        Larkspire.Injection.ContextRun.Reset();
        var log = Xvfb.RunGame("--menu", "LeaderboardContext", "--friendly", "--frames", "3000", "--screenshot", folder["friendly.png"],
            "--data-dir", folder["data"], "--cache-dir", folder["cache"], "--backend-assets", assets);
        var picture = folder["friendly.png"];

        Assert.Contains(FriendlyWatch.Pressed, log, StringComparison.Ordinal);
        Assert.Contains(FriendlyWatch.AttackShown, log, StringComparison.Ordinal);
        Assert.Contains(FriendlyWatch.Ending, log, StringComparison.Ordinal);
        // Between the lineup panel and the emotion buttons: the lawn, with the figures on it. The opponent's kit takes
        // any colour, so a figure is whatever is neither lawn nor the white of the lines.
        Assert.True(Picture.Share(picture, 340, 300, 960, 460, IsLawn) > 0.6, "no lawn");
        Assert.True(Picture.Share(picture, 340, 300, 960, 460, p => !IsLawn(p) && Math.Min(p.R, Math.Min(p.G, p.B)) <= 170) > 0.005, "no figures");
        // The in-game header's strip is hidden over the running match: its top shows the pitch camera's dark green.
        Assert.True(Picture.Share(picture, 140, 0, 340, 20, p => p.B > p.G + 10) < 0.1, "the header's strip covers the match");
        // The road up to the end of the run; what the shutdown logs is not the road's.
        Assert.DoesNotContain("[Error]", log[..log.IndexOf(FriendlyWatch.Ending, StringComparison.Ordinal)], StringComparison.Ordinal);
    }

    private static bool IsLawn((int R, int G, int B) p) => p.G > p.R + 30 && p.G > p.B + 30;

    // The shipped documents with a short lead before kick-off and a short match, so the first attack comes soon.
    private string QuickFriendlyAssets()
    {
        var assets = folder["assets"];
        foreach (var file in Directory.EnumerateFiles(AssetLayout.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(assets, Path.GetRelativePath(AssetLayout.DefaultRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var properties = Path.Combine(assets, "config", "properties");
        Set(Path.Combine(properties, "friendlyMatches.json"), "preMatchTimeMs", 3_000);
        Set(Path.Combine(properties, "MatchCalculationProperties.json"), "defaultMatchDuration", 20_000);
        return assets;
    }

    private static void Set(string file, string key, long value)
    {
        var document = JsonNode.Parse(File.ReadAllText(file))!;
        document[key] = value;
        File.WriteAllText(file, document.ToJsonString());
    }
}
