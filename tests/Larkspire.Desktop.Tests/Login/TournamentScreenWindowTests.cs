using System.Diagnostics;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.league.model.api;
using ScreenTemplate = com.quorvane.larkspire.mvcs.tournament.view.TournamentTemplate;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tournaments;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The tournament screen of a named guest's club in a real window, opened over the home screen from the command
/// line: the backend's cup with the club in it, its group phase played, on the group page, the first knock-out page and the prize page.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class TournamentScreenWindowTests : IDisposable
{
    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    // The centre of the own club's round-ball logo; the computer clubs' crowns have none of this grey.
    private static readonly (int R, int G, int B) OwnLogoGrey = (145, 149, 157);

    [XvfbFact]
    public void InTheWindowTheGroupPageAndTheFirstKnockOutPageShowTheCupAfterItsGroupPhase()
    {
        scenario.NameTheClubOfANewGuest();
        var page = PlayTheGroupPhase();
        var group = Shot("group.png");
        var knockOut = Shot(page + ".png", "--tournament-page", page);
        var prize = Shot("prize.png", "--tournament-page", ScreenTemplate.PrizePage);

        // The 1920×1080 screen in a 1280×720 window: the own group's four rows under the captions, 56 pixels apart,
        // each with its club's name and figures, and nothing below the fourth.
        int[] rows = [238, 294, 350, 406];
        foreach (var y in rows)
        {
            var texts = Enumerable.Range(60, 1160).Select(x => ContentArea.PixelAt(group, x, y)).Distinct().Count();
            Assert.True(texts > 30, $"the row at {y} has only {texts} colours");
        }

        Assert.Single(Enumerable.Range(60, 1160).Select(x => ContentArea.PixelAt(group, x, 500)).Distinct());
        // The top two carry the qualification bar; the own club, winner of every match, heads the table with its logo.
        // (A computer club's logo is picked by its name from the same atlas, so it may be the own one too.)
        for (var row = 0; row < rows.Length; row++)
        {
            var (r, g, b) = ContentArea.PixelAt(group, 51, rows[row]);
            Assert.Equal(row < 2, g > r + 60 && g > b);
        }

        Assert.True(HasOwnLogo(group, 135, 170, rows[0]), "no own logo in the first row");

        // The first knock-out round of this one-group cup is the final: one pairing panel, the group winner at home
        // on the left with its logo, the runner-up on the right.
        Assert.Equal(TournamentPhases.Name(TournamentPhases.Final2), page);
        var pairing = Enumerable.Range(420, 420).Select(x => ContentArea.PixelAt(knockOut, x, 420)).Distinct().Count();
        Assert.True(pairing > 30, $"the pairing has only {pairing} colours");
        Assert.True(Enumerable.Range(720, 120).Select(x => ContentArea.PixelAt(knockOut, x, 420)).Distinct().Count() > 8, "no guest's name");
        Assert.True(HasOwnLogo(knockOut, 560, 600, 420), "no own logo on the home side");
        foreach (var y in new[] { 300, 500 })
        {
            Assert.Single(Enumerable.Range(60, 1160).Select(x => ContentArea.PixelAt(knockOut, x, y)).Distinct());
        }

        // The prize page's cup over its headline: a wide bowl with its ears, a narrow stem under it, the plinth at the foot.
        int Gold(int y) => Enumerable.Range(560, 160).Select(x => ((int R, int G, int B))ContentArea.PixelAt(prize, x, y)).Count(p => p.R > 200 && p.G > 150 && p.B < 100);
        Assert.InRange(Gold(330), 60, 160);
        Assert.InRange(Gold(375), 8, 30);
        Assert.InRange(Gold(403), 70, 100);
        Assert.Equal(0, Gold(450));
    }

    private static bool HasOwnLogo(string picture, int from, int to, int y) => Enumerable.Range(from, to - from)
        .Select(x => ((int R, int G, int B))ContentArea.PixelAt(picture, x, y))
        .Any(p => Math.Abs(p.R - OwnLogoGrey.R) + Math.Abs(p.G - OwnLogoGrey.G) + Math.Abs(p.B - OwnLogoGrey.B) < 12);

    private string Shot(string name, params string[] more)
    {
        ContextRun.Reset();
        Xvfb.RunGame(["--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(ScreenTemplate.Path), .. more, "--culture", "en-GB", "--screenshot", Folder[name],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]]);
        var picture = Folder[name];
        Assert.Equal((1280, 720), (Picture.Read(picture).Width, Picture.Read(picture).Height));
        return picture;
    }

    // Puts the guest's club into a cup as a seat takeover would, then plays the cup's group phase on the backend:
    // each match finished with goals from its place in the fixture list and its result recorded, which draws the
    // first knock-out round. The first knock-out round's page name is returned.
    private string PlayTheGroupPhase()
    {
        ContextRun.Reset();
        using var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = Folder["data"], CacheDirectory = Folder["cache"] },
            BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
        game.StartGame();
        var waited = Stopwatch.StartNew();
        ILeagueModel? leagues = null;
        while (leagues?.Current?.id is null)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "no current league within 30 s");
            leagues = EngineObject.FindObjectOfType<GameBootstrap>()?.Context?.injectionBinder.GetInstance<ILeagueModel>();
            game.RunFrame();
            Thread.Yield();
        }

        var host = game.Backend.Host;
        string page;
        using (var transaction = host.Store.Begin())
        {
            var league = transaction.Get(LeagueCollections.Leagues, leagues.Current!.id!.ToString()!)!;
            var own = league.ClubIds.Select(id => id.Oid).Single(id => transaction.Get(ClubModule.Clubs, id) is { PlayerId.Length: > 0 });
            var work = new WorldWork(transaction, new ObjectIdGenerator(host.Clock), new PushOutbox(), host.Jobs, host.Content.Configuration, host.Clock.NowMs);
            // The guest's club seats in the lowest league, which qualifies for no cup of the world's first season;
            // it takes the cup place of a computer club as a seat takeover would.
            Assert.Null(TournamentsModule.Current(transaction, own));
            var tournament = transaction.FindBy(TournamentsModule.Tournaments, "open", "open").Select(document => document.Record)
                .OrderBy(each => each.Type).ThenBy(each => each.Id, StringComparer.Ordinal).First();
            var former = tournament.Clubs.First(entry => transaction.Get(ClubModule.Clubs, entry.ClubId) is { PlayerId.Length: 0 }).ClubId;
            TournamentsModule.TakeOverPlace(work, former, own);

            var played = TournamentMatches.Of(work, tournament.Id).Where(match => match.TournamentPhase == TournamentPhases.Group)
                .OrderBy(match => match.MatchDay).ThenBy(match => match.Id, StringComparer.Ordinal).ToList();
            int Order(string club) => tournament.Clubs.FindIndex(entry => entry.ClubId == club);
            var days = played.Max(match => match.MatchDay) + 1;
            for (var i = 0; i < played.Count; i++)
            {
                var match = played[i];
                match.StartTime = host.Clock.NowMs - ((days - match.MatchDay) * 86_400_000L);
                match.EndTime = match.StartTime + 360_000;
                match.IsFinished = true;
                // The own club wins every match and the others beat every club after them in the group's order, so
                // the table has no level places.
                (match.GoalsHome, match.GoalsGuest) = match.ClubHome == own || (match.ClubGuest != own && Order(match.ClubHome) < Order(match.ClubGuest)) ? (2, 0) : (0, 2);
                TournamentProgress.RecordResult(work, match);
            }

            tournament = transaction.Get(TournamentsModule.Tournaments, tournament.Id)!;
            Assert.Equal(TournamentPhases.FirstKnockout(tournament.GroupCount), tournament.Phase);
            Assert.Equal(tournament.GroupCount * 12, played.Count);
            page = TournamentPhases.Name(tournament.Phase);
            transaction.Commit();
        }

        game.Engine.Quit();
        game.RunFrame();
        return page;
    }
}
