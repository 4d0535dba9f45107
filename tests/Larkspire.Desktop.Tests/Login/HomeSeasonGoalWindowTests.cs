using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;
using Larkspire.Engine;
using Larkspire.LocalBackend.Content;
using Larkspire.LocalBackend.Modules.SeasonGoals;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The season goal's line on the home page's club-status tile in a real window at 16:9 and 4:3, for a named
/// guest's second start: the no-goal text when the catalogue offers nothing, the goal's text for a league-rank goal.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class HomeSeasonGoalWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    // (window, the club-status tile's left and right edge and the rows under its league line in window pixels, a
    // league-rank goal stored)
    [XvfbTheory]
    [InlineData(1280, 720, 96, 360, 600, 650, false)]
    [InlineData(1024, 768, 26, 262, 596, 640, false)]
    [InlineData(1280, 720, 96, 360, 600, 650, true)]
    [InlineData(1024, 768, 26, 262, 596, 640, true)]
    public void TheClubStatusTileShowsTheSeasonGoalUnderItsLeagueLineInsideItsEdges(int width, int height, int left, int right, int top, int bottom, bool leagueRank)
    {
        var picture = Shot(width, height, leagueRank);

        var (shotWidth, shotHeight, _) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        // The no-goal text takes one line; the goal's text wraps into two inside the tile.
        var surface = Rgb(UiPalette.Surface);
        var rows = Enumerable.Range(top, bottom - top).Count(y => Picture.ShareUnlike(picture, left + 6, y, right - 6, y + 1, surface) > 0);
        Assert.True(leagueRank ? rows >= 22 : rows is >= 6 and <= 20, $"{rows} rows of text under the league line");
        // Nothing of it runs over the tile's edges onto the page.
        var page = Rgb(UiPalette.Bg);
        Assert.Equal(0, Picture.ShareUnlike(picture, left - 20, top, left - 3, bottom, page));
        Assert.Equal(0, Picture.ShareUnlike(picture, right + 3, top, right + 12, bottom, page));
    }

    private string Shot(int width, int height, bool leagueRank)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();
        var name = $"home-{width}x{height}-{(leagueRank ? "rank" : "none")}.png";
        Xvfb.RunGameOnScreen(width, height, "--window-size", $"{width}x{height}", "--frames", WindowRun.FrameCap, "--until-settled", "--culture", "en-GB",
            "--screenshot", Folder[name], "--data-dir", Folder["data"], "--cache-dir", Folder["cache"], "--backend-assets", Assets(leagueRank));
        return Folder[name];
    }

    // The shipped documents with a goal catalogue of one entry: the league-rank goal, or an entry under a condition
    // no device knows, which is never drawn.
    private string Assets(bool leagueRank)
    {
        var assets = Folder["assets"];
        foreach (var file in Directory.EnumerateFiles(AssetLayout.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(assets, Path.GetRelativePath(AssetLayout.DefaultRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, true);
        }

        var condition = leagueRank ? "{}" : "{ \"newcomerOnly\": 1 }";
        File.WriteAllText(Path.Combine(assets, "config", "properties", SeasonGoalsModule.ShortCode + ".json"),
            $"{{ \"goals\": [ {{ \"type\": \"LeagueRankSeasonGoalVO\", \"selectableCondition\": {condition}, \"configuration\": {{}}, \"reward\": {{ \"budget\": 1 }} }} ] }}");
        return assets;
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
