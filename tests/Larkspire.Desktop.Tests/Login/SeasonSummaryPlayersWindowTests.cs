using System.Globalization;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Injection;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The season summary overlay's player page in a real window: the backend ends a named guest's first season, the
/// overlay calculates the summary, its player tab shows the evaluated squad as cards, and centring the second card
/// moves the shared picture from the first card to it.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class SeasonSummaryPlayersWindowTests : IDisposable
{
    // The 1920x1080 layout in the 1280x720 window: the list window spans x 173 to 1107; the centred card (x 440 to
    // 840) has its picture top right, at about x 673 to 820 and y 180 to 327; the card left of it has its picture
    // place at about x 247 to 393.
    private const int PictureTop = 185;
    private const int PictureBottom = 320;

    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void ThePlayerPageShowsTheCalculatedSquadAndThePictureMovesToTheNextCard()
    {
        scenario.NameTheClubOfANewGuest();
        ContextRun.Reset();

        var log = Xvfb.RunGame("--frames", "2400", "--developer", "--season-summary", "--season-summary-players", "--culture", "en-GB",
            "--screenshot", Folder["players.png"], "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        Assert.Contains("Season summary: the player page shows.", log);
        var moved = log.Split('\n').FirstOrDefault(line => line.Contains("Season summary: the picture moved from card", StringComparison.Ordinal));
        Assert.True(moved is not null, "the picture did not move: " + log);
        var cards = int.Parse(moved![(moved.LastIndexOf(' ') + 1)..].TrimEnd('.', '\r'), CultureInfo.InvariantCulture);
        Assert.True(cards >= 3, $"only {cards} cards");

        var picture = Folder["players.png"];
        var (width, height, _) = Picture.Read(picture);
        Assert.Equal((1280, 720), (width, height));

        // The centred card shows a portrait: many colours where the picture is, and the card's rim and texts around.
        var portrait = Colours(picture, 690, PictureTop, 800, PictureBottom);
        Assert.True(portrait > 40, $"no portrait on the centred card: {portrait} colours");
        Assert.True(Picture.Share(picture, 690, PictureTop, 800, PictureBottom, p => p.R > p.B + 40) > 0.2, "no face on the centred card");

        // The card before it has given the picture back: its place shows the spinner's ring on the plain frame.
        var old = Colours(picture, 255, PictureTop, 390, PictureBottom);
        Assert.True(old < portrait / 2, $"the old card still shows a picture: {old} colours");
        Assert.True(Picture.Share(picture, 255, PictureTop, 390, PictureBottom, p => p is { R: > 140, G: > 150, B: > 170 }) > 0.01, "no spinner on the old card");

        // Texts on the centred card: the last name, the position, the status, the evaluation and a statistic; and the
        // card after it, cut by the window's right edge.
        foreach (var y in new[] { 210, 236, 355, 503, 556 })
        {
            Assert.True(Enumerable.Range(460, 200).Select(x => Picture.PixelAt(picture, x, y)).Distinct().Count() > 6, $"no text at {y}");
        }

        Assert.True(Picture.PixelAt(picture, 1000, 400) != Picture.PixelAt(picture, 1150, 400), "no next card at the right edge");
    }

    private static int Colours(string picture, int x0, int y0, int x1, int y1) =>
        Enumerable.Range(y0, y1 - y0).SelectMany(y => Enumerable.Range(x0, x1 - x0).Select(x => Picture.PixelAt(picture, x, y))).Distinct().Count();
}
