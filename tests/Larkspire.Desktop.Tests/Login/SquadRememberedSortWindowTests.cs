using System.Text.RegularExpressions;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The squad screen in a real window at 16:9 and 4:3, opened again after a sort by strength and a pick: it comes back
/// sorted as it was left, with the picked player in the panel.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed partial class SquadRememberedSortWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheSquadScreenOpenedAgainKeepsTheSortAndThePickedPlayer(int width, int height)
    {
        var log = Run(width, height, "--remembered-sort", "remembered-sort");

        var line = Reopened().Match(log);
        Assert.True(line.Success, "the squad screen was not opened again");
        Assert.Equal("Str.", line.Groups["column"].Value);
        Assert.Equal(line.Groups["picked"].Value, line.Groups["profile"].Value);
        Assert.NotEqual("", line.Groups["picked"].Value);
    }

    // The squad list, opened by the home screen's squad tile, sorted by strength with its last player picked: the
    // lineup screen's list, opened by the next-match tile and the overview's lineup tile, carries the sort by its
    // strength column of the same title, has that player picked and shows his row marked, scrolled into view.
    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheLineupListOpenedThroughTheOverviewKeepsTheSortAndShowsThePickedPlayersRow(int width, int height)
    {
        var log = Run(width, height, "--sort-to-lineup", "sort-to-lineup", viaMenu: false);

        var line = Lineup().Match(log);
        Assert.True(line.Success, "the lineup screen's list was not shown");
        Assert.Equal("Str.", line.Groups["column"].Value);
        Assert.Equal("Str.", line.Groups["title"].Value);
        Assert.NotEqual("unsorted", line.Groups["order"].Value);
        Assert.True(int.Parse(line.Groups["rows"].Value, System.Globalization.CultureInfo.InvariantCulture) > 1);
        Assert.NotEqual("", line.Groups["picked"].Value);
        Assert.Equal(line.Groups["picked"].Value, line.Groups["selected"].Value);
        Assert.Equal(line.Groups["picked"].Value, line.Groups["marked"].Value);
        Assert.Equal("True", line.Groups["inView"].Value);
        // He was the squad's last player, below the rows the lineup list shows at first.
        Assert.Equal("True", line.Groups["scrolled"].Value);
    }

    // A named guest's squad screen in the window along the given road; the screenshot is checked and the log returned.
    private string Run(int width, int height, string road, string name, bool viaMenu = true)
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();

        var picture = Folder[$"{name}-{width}x{height}.png"];
        string[] opening = viaMenu ? ["--menu", "SquadContext"] : [];
        var log = Xvfb.RunGameOnScreen(width, height, ["--frames", WindowRun.FrameCap, "--until-settled", .. opening, road,
            "--culture", "en-GB", "--window-size", $"{width}x{height}", "--screenshot", picture, "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]]);

        var (shotWidth, shotHeight, colours) = Picture.Read(picture);
        Assert.Equal((width, height), (shotWidth, shotHeight));
        Assert.True(colours > 30, $"only {colours} colours");
        return log;
    }

    [GeneratedRegex(@"The lineup screen opened: sorted by (?<column>[^,]*), strength column (?<title>[^,]*), strength order \w+, rows (?<rows>\d+) (?<order>\w+), selected (?<selected>\w*) \([^)]*\), picked (?<picked>\w*) \([^)]*\), marked (?<marked>[\w+]*), in view (?<inView>\w+), scrolled (?<scrolled>\w+)")]
    private static partial Regex Lineup();

    [GeneratedRegex(@"The squad screen opened again: sorted by (?<column>[^,]*), strength order \w+, first row [^,]*, profile (?<profile>\w*) \([^)]*\), picked (?<picked>\w*) ")]
    private static partial Regex Reopened();
}
