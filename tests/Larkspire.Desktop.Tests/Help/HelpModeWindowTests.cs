using Larkspire.Desktop.Tests.Login;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Help;

/// <summary>
/// A new guest's home screen in a window at 16:9 and 4:3: the header's help button shows the tiles' help markers,
/// and the club status tile's marker opens its help-desk section below the header.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class HelpModeWindowTests : IDisposable
{
    // A guest whose club was named in a first run: the welcome offer, seen there, does not open over the home screen.
    private readonly LoginScenarioTests scenario = new();

    private TempFolder folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheHeadersHelpButtonShowsTheMarkersOfTheHomeTiles(int width, int height)
    {
        var picture = Run(width, height, "markers", "en-GB");

        // Four round markers of 72 layout units: about 0.6 % of the window at 16:9, 0.5 % at 4:3.
        Assert.True(Picture.Share(picture, 0, 0, width - 1, height - 1, Picture.Showing(UiPalette.Accent)) > 0.003, "no help markers on the home tiles");
        Assert.True(Picture.Share(picture, width - 60, 0, width - 1, 50, Picture.Showing(UiPalette.Primary)) > 0.3, "the help button is not lit");
        Assert.Contains("behaviour:helpbutton:clicked", File.ReadAllText(Path.Combine(folder["data"], "standins", "analytics.jsonl")), StringComparison.Ordinal);
    }

    [XvfbTheory]
    [InlineData(1280, 720, "en-GB", "en")]
    [InlineData(1024, 768, "de-DE", "de")]
    public void TheClubStatusMarkerOpensItsSectionInTheGamesLanguageBelowTheHeader(int width, int height, string culture, string language)
    {
        // A new guest in this run, so the game's language follows the culture.
        var picture = Run(width, height, "section", culture, newGuest: true);

        var card = Picture.Showing(UiPalette.Surface);
        Assert.True(Picture.Share(picture, width / 4, height / 3, width * 3 / 4, height * 2 / 3, card) > 0.5, "no help-desk page in the middle");
        Assert.True(Picture.ShareUnlike(picture, width / 5, height / 5, width * 4 / 5, height * 2 / 5, Rgb(UiPalette.Surface)) > 0.01, "the page shows no text");
        // The header's strip and its chips stay above the page.
        Assert.True(Picture.Share(picture, width / 4, 0, width * 3 / 4, height / 14, card) < 0.2, "the page covers the header");
        var journal = File.ReadAllLines(Path.Combine(folder["data"], "standins", "journal.jsonl"));
        Assert.Contains(journal, line => line.Contains("\"standIn\":\"helpdesk\",\"op\":\"show\"", StringComparison.Ordinal)
            && line.Contains($"\"view\":\"faqSection\",\"id\":\"league\",\"language\":\"{language}\"", StringComparison.Ordinal));
        Assert.Contains("behaviour:helpSection:click:section:#league", File.ReadAllText(Path.Combine(folder["data"], "standins", "analytics.jsonl")), StringComparison.Ordinal);
    }

    private string Run(int width, int height, string stage, string culture, bool newGuest = false)
    {
        if (!newGuest)
        {
            scenario.NameTheClubOfANewGuest();
            Larkspire.Injection.ContextRun.Reset();
        }

        string[] road = newGuest ? ["--new-guest"] : [];
        Xvfb.RunGameOnScreen(width, height, [.. road, "--help-mode", stage, "--window-size", $"{width}x{height}", "--frames", WindowRun.FrameCap,
            "--until-settled", "--culture", culture, "--screenshot", folder["help.png"], "--data-dir", folder["data"], "--cache-dir", folder["cache"]]);
        return folder["help.png"];
    }

    private static (int, int, int) Rgb(Color colour) =>
        ((int)MathF.Round(colour.R * 255), (int)MathF.Round(colour.G * 255), (int)MathF.Round(colour.B * 255));
}
