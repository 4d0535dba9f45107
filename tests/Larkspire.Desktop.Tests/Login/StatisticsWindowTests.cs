using com.quorvane.larkspire.mvcs.clubBusinessCard.view;
using com.quorvane.larkspire.mvcs.clubStatistic.view;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Statistics;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The club card and both statistics screens in a real window, opened over the home screen from the command line
/// in a pinned culture, after a guest and a second manager founded their clubs in one league.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class StatisticsWindowTests : IDisposable
{
    // The 1920×1080 screens drawn in a 1280×720 window: the column heads, then a row every 64 reference units.
    private const int HeadsY = 125;
    private const double RowStep = 64 * 720 / 1080.0;

    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void InTheWindowTheClubStatisticsListTheLeaguesClubsUnderTheirColumnHeads()
    {
        var picture = Shot(ClubStatisticTemplate.Path, "clubs.png");

        AssertHeads(picture);
        var names = Rows(180).Select(y => TextExtent(picture, 200, 430, y)).ToList();
        Assert.All(names, (name, row) => Assert.True(name.Width > 20, $"no club's name in row {row + 1}"));
        // At no points the table keeps the seats' order, and the two managers took the first seats.
        Assert.InRange(names[0].Width, 30, 55);
        Assert.InRange(names[1].Width, 100, 130);
    }

    [XvfbFact]
    public void InTheWindowThePlayerStatisticsListBothManagersPlayersUnderTheirColumnHeads()
    {
        var picture = Shot(FieldPlayerStatisticTemplate.Path, "players.png");

        AssertHeads(picture);
        var rows = Rows(182).ToList();
        Assert.All(rows, (y, row) => Assert.True(TextExtent(picture, 110, 295, y).Width > 20, $"no player's name in row {row + 1}"));
        // Strongest first, the two clubs' players take turns: "Larks" is short, "Quarry Rovers" long.
        var clubs = rows.Take(6).Select(y => TextExtent(picture, 372, 558, y).Width).ToList();
        Assert.All(clubs.Where((_, row) => row % 2 == 0), width => Assert.InRange(width, 30, 55));
        Assert.All(clubs.Where((_, row) => row % 2 == 1), width => Assert.InRange(width, 100, 130));
    }

    [XvfbFact]
    public void InTheWindowTheCardShowsTheOtherManagersClubAndItsFourButtons()
    {
        var picture = Shot(ClubBusinessCardTemplate.Path, "card.png", "Quarry Rovers");

        var name = TextExtent(picture, 345, 935, 286, light: true);
        Assert.InRange(name.Width, 180, 240);
        Assert.InRange((name.Left + name.Right) / 2, 630, 650);
        Assert.True(Picture.Share(picture, ContentArea.X(600), ContentArea.Y(150), ContentArea.X(680), ContentArea.Y(222), colour => colour.R + colour.G + colour.B > 700) > 0.1, "no logo over the club's name");
        // The four buttons down the card's lower half, each a primary pill with its dark caption.
        foreach (var y in new[] { 387, 460, 533, 600 })
        {
            var caption = TextExtent(picture, 400, 880, y, light: false);
            Assert.True(caption.Width > 50, $"no caption on the button at {y}");
        }
    }

    private static void AssertHeads(string picture)
    {
        var (width, height, _) = Picture.Read(picture);
        Assert.Equal((1280, 720), (width, height));
        var heads = Enumerable.Range(60, 1160).Select(x => ContentArea.PixelAt(picture, x, HeadsY)).Distinct().Count();
        Assert.True(heads > 12, $"only {heads} colours across the column heads");
    }

    // The middle lines of the twelve rows the list's window shows.
    private static IEnumerable<int> Rows(int first) => Enumerable.Range(0, 12).Select(row => (int)Math.Round(first + row * RowStep));

    // Where the light (or dark) text of one line lies between x0 and x1, seven pixels above and below y: found in
    // the window's content area, measured in the layout's pixels.
    private static (int Left, int Right, int Width) TextExtent(string picture, int x0, int x1, int y, bool light = true)
    {
        (x0, x1, y) = (ContentArea.X(x0), ContentArea.X(x1), ContentArea.Y(y));
        var xs = Enumerable.Range(x0, x1 - x0)
            .Where(x => Enumerable.Range(y - 7, 15).Any(line =>
            {
                var (r, g, b) = Picture.PixelAt(picture, x, line);
                return light ? r + g + b > 330 : r + g + b < 150;
            }))
            .ToList();
        if (xs.Count == 0)
        {
            return (0, 0, 0);
        }

        var (left, right) = ((int)Math.Round(ContentArea.FromX(xs[0])), (int)Math.Round(ContentArea.FromX(xs[^1])));
        return (left, right, right - left);
    }

    // A named guest and a second manager in one league, sums for some of their players, and one screen opened over the
    // home screen. The lists wait for the backend's answers, which a loaded machine gives late: the run is long.
    private string Shot(string templatePath, string name, string? club = null)
    {
        var rivalFolder = Folder["rival"];
        Directory.CreateDirectory(rivalFolder);
        scenario.NameTheClubOfANewGuest((game, me) =>
        {
            LoginScenarioTests.JoinAsSecondManager(game, rivalFolder, "Quarry Rovers");
            FillSums(game, me.id!.ToString()!, "Quarry Rovers");
        });
        ContextRun.Reset();
        string[] about = club is null ? [] : ["--menu-club", club];
        Xvfb.RunGame(["--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(templatePath), .. about, "--culture", "en-GB", "--screenshot", Folder[name],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]]);
        return Folder[name];
    }

    // Until result uploads fill them, three players of each manager's club get sums, the strongest alternating between
    // the two clubs, so the list's first rows name both.
    private static void FillSums(GameHost game, string accountId, string rivalName)
    {
        using var transaction = game.Backend.Host.Store.Begin();
        var own = transaction.FindByOwner(ClubModule.Clubs, accountId).Single().Record;
        var rival = transaction.Get(LeagueCollections.Leagues, own.LeagueId!)!.ClubIds.Select(id => transaction.Get(ClubModule.Clubs, id.Oid)!).Single(c => c.Name == rivalName);
        var players = FieldPlayerCollections.OfClub(transaction, own.Id).Take(3).Zip(FieldPlayerCollections.OfClub(transaction, rival.Id).Take(3))
            .SelectMany(pair => new[] { (Club: own.Id, pair.First.Id.Oid), (Club: rival.Id, pair.Second.Id.Oid) }).ToList();
        for (var i = 0; i < players.Count; i++)
        {
            var (club, player) = players[i];
            transaction.Put(LeagueMatchStatistics.Sums, LeagueMatchStatistics.SumsId(player, own.LeagueId!), null, new PlayerLeagueSums
            {
                FieldPlayerId = player, LeagueId = own.LeagueId!, ClubId = club, StrengthLast = 80 - i, MarketValueFirst = 2_000_000, MarketValueLast = 2_500_000 - i * 100_000,
                GoalsSum = 6 - i, AssistsSum = i % 3, MatchSum = 3, ParticipationSum = 3,
            });
        }

        transaction.Commit();
    }
}
