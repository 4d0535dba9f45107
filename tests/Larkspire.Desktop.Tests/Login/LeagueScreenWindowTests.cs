using System.Diagnostics;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.view;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Pushes;
using Larkspire.LocalBackend.Store;
using Larkspire.Ui;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>
/// The league screen of a named guest's club in a real window, opened over the home screen from the command line:
/// the backend's league of 18 clubs after its first three match days, drawn from the game's league model.
/// </summary>
[Collection(LoginRunCollection.Name)]
public sealed class LeagueScreenWindowTests : IDisposable
{
    public const int PlayedDays = 3;

    private readonly LoginScenarioTests scenario = new();

    private TempFolder Folder => scenario.Folder;

    public void Dispose() => scenario.Dispose();

    [XvfbFact]
    public void InTheWindowTheLeagueScreenDrawsAllEighteenClubsAfterThreeMatchDays()
    {
        scenario.NameTheClubOfANewGuest();
        var (clubs, promotions) = PlayThreeMatchDays();
        Assert.Equal(18, clubs);
        ContextRun.Reset();

        Xvfb.RunGame("--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(LeagueTemplates.LeaguePath), "--culture", "en-GB", "--screenshot", Folder["league.png"],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        // The 1920×1080 screen in a 1280×720 window: 18 rows of 46 under the 48 high captions, centred 24 below
        // the middle, so a row is 30.67 pixels high and the first starts 116 from the top.
        var picture = Folder["league.png"];
        var (width, height, _) = Picture.Read(picture);
        Assert.Equal((1280, 720), (width, height));
        const double rowHeight = LeagueTemplates.LeagueRowHeight * 720 / 1080.0;
        const double first = 360 + (LeagueTemplates.Margin / 2.0 * 720 / 1080) - ((LeagueTemplates.TableRows * LeagueTemplates.LeagueRowHeight + LeagueTableParts.HeaderHeight) / 2.0 * 720 / 1080)
            + (LeagueTableParts.HeaderHeight * 720 / 1080.0);
        for (var row = 0; row < clubs; row++)
        {
            var y = (int)(first + ((row + 0.5) * rowHeight));
            // Every row writes its club's name, figures and value across the row.
            var texts = Enumerable.Range(200, 1000).Select(x => ContentArea.PixelAt(picture, x, y)).Distinct().Count();
            Assert.True(texts > 8, $"row {row + 1} has only {texts} colours");
            // The marker bar down the left edge: green for the promotion places.
            var (r, g, b) = ContentArea.PixelAt(picture, 34, y);
            if (row < promotions)
            {
                Assert.True(g > r + 60 && g > b, $"promotion bar of row {row + 1}: {r},{g},{b}");
            }
        }

        // The arrows compare each rank with the one before the last match day: after three days some clubs rose
        // (a green arrow), some fell (a red one), some held their place (none).
        int Arrows(Func<(int R, int G, int B), bool> colour) => Enumerable.Range(0, clubs).Count(row =>
        {
            var y = first + ((row + 0.5) * rowHeight);
            return Enumerable.Range(40, 300).Any(x => Enumerable.Range(-6, 13).Any(dy => colour(ContentArea.PixelAt(picture, x, y + dy))));
        });
        var rose = Arrows(p => p.G > 220 && p.R < 60 && p.B < 60);
        var fell = Arrows(p => p.R > 220 && p.G < 60 && p.B < 60);
        Assert.True(rose > 0 && fell > 0 && fell < clubs, $"{rose} rows with a green arrow, {fell} with a red one");

        // One row is the own club's, marked blue.
        var own = Enumerable.Range(0, clubs).Count(row =>
        {
            var (r, g, b) = ((int R, int G, int B))ContentArea.PixelAt(picture, 34, (int)(first + ((row + 0.5) * rowHeight)));
            return b > r + 60 && b > g;
        });
        Assert.Equal(1, own);
    }

    [XvfbFact]
    public void InTheWindowTheStartedLeagueScreenShowsTheTableBesideItsBannerAndStartBudget()
    {
        scenario.NameTheClubOfANewGuest();
        var (clubs, _) = PlayThreeMatchDays();
        ContextRun.Reset();

        Xvfb.RunGame("--frames", WindowRun.FrameCap, "--until-settled", "--menu", UiTemplates.NameOf(LeagueTemplates.LeagueStartedPath), "--culture", "en-GB", "--screenshot", Folder["started.png"],
            "--data-dir", Folder["data"], "--cache-dir", Folder["cache"]);

        // The table of 28 pixel rows on the left, the first promotion place green and one row the own club's; on the
        // right the banner in the colour of what the own club's place means, and the start budget's lines.
        var picture = Folder["started.png"];
        static bool Blue((int R, int G, int B) p) => p.B > p.R + 60 && p.B > p.G;
        var rows = Enumerable.Range(0, clubs).Select(row => 153 + (row * 28)).ToList();
        Assert.Equal(1, rows.Count(y => Blue(ContentArea.PixelAt(picture, 34, y))));
        var (r, g, b) = ContentArea.PixelAt(picture, 34, rows[0]);
        Assert.True(g > r + 60 && g > b, $"the first promotion place's marker: {r},{g},{b}");
        Assert.All(rows, y => Assert.True(Enumerable.Range(150, 690).Select(x => ContentArea.PixelAt(picture, x, y)).Distinct().Count() > 8, $"the row at {y}"));
        var banner = ((int R, int G, int B))ContentArea.PixelAt(picture, 900, 130);
        Assert.True(Math.Max(banner.R, Math.Max(banner.G, banner.B)) - Math.Min(banner.R, Math.Min(banner.G, banner.B)) > 80, $"the banner: {banner}");
        foreach (var y in new[] { 264, 563 })
        {
            var line = Enumerable.Range(890, 350).Select(x => ContentArea.PixelAt(picture, x, y)).Distinct().Count();
            Assert.True(line > 6, $"only {line} colours across the budget line at {y}");
        }
    }

    private (int Clubs, int Promotions) PlayThreeMatchDays() => PlayMatchDays(Folder, PlayedDays);

    /// <summary>
    /// Plays the league's first match days on the backend: each match finished with goals from its place in the
    /// fixture list, and its result recorded in the backend's table. <paramref name="then"/> works on in the same
    /// transaction with the league's matches not played.
    /// </summary>
    internal static (int Clubs, int Promotions) PlayMatchDays(TempFolder folder, int playedDays,
        Action<GameHost, StoreTransaction, List<StoredDocument<MatchRecord>>>? then = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ContextRun.Reset();
        using var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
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
        int clubs, promotions;
        using (var transaction = host.Store.Begin())
        {
            var league = transaction.Get(LeagueCollections.Leagues, leagues.Current!.id!.ToString()!)!;
            (clubs, promotions) = (league.ClubIds.Count, league.Promotions);
            var matches = league.ClubIds.SelectMany(id => transaction.FindBy(MatchesModule.Matches, "leagueHome", id.Oid))
                .Where(document => document.Record.LeagueId == league.Id.Oid)
                .ToList();
            var days = matches.Select(document => document.Record.MatchDay).Distinct().Order().Take(playedDays).ToList();
            var work = new WorldWork(transaction, new ObjectIdGenerator(host.Clock), new PushOutbox(), host.Jobs, host.Content.Configuration, host.Clock.NowMs);
            var played = matches.Where(document => days.Contains(document.Record.MatchDay))
                .OrderBy(document => document.Record.MatchDay).ThenBy(document => document.Record.Id, StringComparer.Ordinal).ToList();
            for (var i = 0; i < played.Count; i++)
            {
                var match = played[i].Record;
                match.StartTime = host.Clock.NowMs - ((playedDays - days.IndexOf(match.MatchDay)) * 86_400_000L);
                match.EndTime = match.StartTime + 360_000;
                match.IsFinished = true;
                (match.GoalsHome, match.GoalsGuest) = (i * 5 % 4, i * 3 % 3 == 0 ? i % 2 : 1);
                transaction.Put(MatchesModule.Matches, match.Id, played[i].Owner, match);
                LeaguesModule.RecordResult(work, match);
            }

            Assert.Equal(clubs / 2 * playedDays, played.Count);
            then?.Invoke(game, transaction, matches.Where(document => !days.Contains(document.Record.MatchDay)).ToList());
            transaction.Commit();
        }

        game.Engine.Quit();
        game.RunFrame();
        return (clubs, promotions);
    }
}
