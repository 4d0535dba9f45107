/*
 * Sets data on hand-built tile views and renderers and compares the labels, sprites, bars and
 * visibility they end up with. No mediators or signals take part: a test attaches the widgets a
 * view needs, assigns Data, Match or another input, and reads the result at once. Some rules are
 * checked through static helpers that return the text or key directly. The constructor loads a
 * small string table, so expected texts come from it and not from the game's real strings, and a
 * test needing other templates loads its own table.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>What the home tiles draw from the data they are given.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class HomeTileRenderersTests : LocalizationFixture
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    /// <summary>
    /// The texts are short and differ from one another, so an assertion shows which key was used.
    /// </summary>
    public HomeTileRenderersTests() =>
        LoadTable("KEY,English\ncount,Count {0}\nlevel,Level {0}\nrank,Rank {0}\nday,Day {0}\n"
            + "property_match_location_home,home\nproperty_match_location_guest,away\nheadline_tile_nextmatch_league,League\n"
            + "headline_tile_nextmatch_tournament_champion,Champions\nlabel_tile_nextmatch_season_finished,Over\n"
            + "tournament_is_coming_up,soon\ntournament_is_running,now\ntournament_is_over,done\nheadline_screen_tournament,Cup\n"
            + "dialog_header_tournament_not_qualified,unqualified\n"
            + "tournament_type_euro_cup,Euro\ntournament_type_champions_cup,Champions\n");

    /// <summary>
    /// Runs before the base fixture is torn down, so the engine is gone by the time the fixture
    /// cleans up.
    /// </summary>
    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A negative letter count stands for null data, which must read as zero just like an empty
    /// inbox.
    /// </summary>
    [Theory]
    [InlineData(5, 2, "COUNT 2")]
    [InlineData(0, 0, "COUNT 0")]
    [InlineData(-1, 0, "COUNT 0")]
    public void TheInboxCountsItsUnreadLettersInUpperCase(int letters, int unread, string text)
    {
        var view = new SceneObject("inbox").AddComponent<InboxPreviewView>();
        view.label = Localized("count");

        // The first letters are the unread ones: with 5 letters and 2 unread, indexes 0 and 1 are
        // unread and 2 to 4 are read.
        view.Data = letters < 0 ? null : [.. Enumerable.Range(0, letters).Select(i => new LetterVO { read = i >= unread })];

        Assert.Equal(text, Text(view.label));
    }

    /// <summary>
    /// An unfinished match shows "-:-" even though it carries goals 2 and 1. A tournament match
    /// without a known cup falls back to the general tournament headline, and a match of no kind to
    /// the plain one.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1, MatchType.league, null, "-:-", "headline_tile_lastmatch_league")]
    [InlineData(true, 2, 1, MatchType.friendly, null, "2:1", "headline_tile_lastmatch_friendly")]
    [InlineData(true, 0, 3, MatchType.tournament, null, "0:3", "headline_tile_lastmatch_tournament")]
    [InlineData(true, 1, 1, MatchType.tournament, TournamentType.ChampionsCup, "1:1", "headline_tile_lastmatch_tournament_champion")]
    [InlineData(true, 1, 1, MatchType.tournament, TournamentType.EuroCup, "1:1", "headline_tile_lastmatch_tournament_euro")]
    [InlineData(true, 1, 0, MatchType.none, null, "1:0", "headline_tile_lastmatch")]
    public void TheLastResultShowsTheScoreOnceFinishedAndAHeadlineByTheKindOfMatch(bool finished, int home, int guest, MatchType type, TournamentType? cup, string score, string key)
    {
        var match = new MatchVO { isFinished = finished, goalsHome = home, goalsGuest = guest, type = type, tournament = cup is { } t ? new TournamentVO { type = t } : null };

        Assert.Equal((score, key), (MatchResultRenderer.Score(match), MatchResultRenderer.HeadlineKey(match)));
    }

    [Fact]
    public void TheLastResultShowsOtherPlayersClubNamesAsPlainText()
    {
        var renderer = new SceneObject("result").AddComponent<MatchResultRenderer>();
        renderer.homeName = new SceneObject("home").AddComponent<UiLabel>();

        // The name looks like a colour tag. It must come out upper-cased with its brackets intact,
        // and markup must be off on the label, or a player could colour the tile through a club
        // name.
        renderer.Data = new MatchVO { clubHome = new ClubVO { name = "[ff0000]red fc" } };

        Assert.Equal("[FF0000]RED FC", renderer.homeName.Text);
        Assert.False(renderer.homeName.SupportMarkup);
    }

    [Fact]
    public void ANextMatchOfTwoOtherClubsKeepsTheLocationAndOpponentShownBefore()
    {
        var own = Club(1);
        var renderer = NextMatch();
        renderer.MyClub = own;
        // The own club plays at home here, which fills the location with HOME and the opponent
        // with ROVERS.
        renderer.Match = new MatchVO { clubHome = own, clubGuest = Club(2, "rovers") };
        var before = (renderer.location!.Text, renderer.opponentName!.Text, renderer.headline!.Text);

        // Neither club is the own one, so there is no side to show. Location and opponent keep
        // their previous texts while the headline still follows the new match's cup.
        renderer.Match = new MatchVO { clubHome = Club(3, "x"), clubGuest = Club(4, "y"), type = MatchType.tournament, tournament = new TournamentVO { type = TournamentType.ChampionsCup } };

        Assert.Equal(("HOME", "ROVERS", "League"), before);
        Assert.Equal(("HOME", "ROVERS", "Champions"), (renderer.location.Text, renderer.opponentName.Text, renderer.headline.Text));
    }

    [Fact]
    public void WithoutAMatchTheNextMatchTileSaysTheSeasonIsOver()
    {
        var renderer = NextMatch();
        renderer.MyClub = Club(1);

        // Assigning null is itself the trigger: the season text appears and the opponent's label
        // is hidden.
        renderer.Match = null;

        Assert.Equal("Over", Text(renderer.seasonEndedLocalize));
        Assert.True(renderer.seasonEndedLocalize!.SceneObject.ActiveSelf);
        Assert.False(renderer.opponentName!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The limit belongs to the spinner: 1 ms before the pre-match period the countdown still
    /// shows, and at exactly 0 ms it has already given way.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void TheCountdownTurnsIntoTheSpinnerWhenThePreMatchScreensBegin(long beforePreMatch, bool counting)
    {
        var renderer = NextMatch();
        var spinnerObject = new SceneObject("spinner");
        renderer.spinner = spinnerObject.AddComponent<com.quorvane.larkspire.mvcs.common.view.ui.SpinnerFeature>();
        renderer.spinner.blockedTile = new SceneObject("blocked");
        const long start = 10_000_000;
        renderer.Match = new MatchVO { startTime = start };

        // The time passed in is counted back from kick-off. With a pre-match time of 60,000 ms and
        // 1 ms to spare it is 10,000,000 - 60,000 - 1 = 9,939,999.
        renderer.UpdateCountdown(start - LiveMatchUtil.OverallPreMatchTime - beforePreMatch);

        Assert.Equal(counting, renderer.delay!.SceneObject.ActiveSelf);
        Assert.Equal(!counting, renderer.spinner.blockedTile.ActiveSelf);
    }

    /// <summary>
    /// The first row is not a plain weighted mean, which would give 60%. The expected 80% agrees
    /// with a value of 0 still earning half of its influence: 60 + 20. With no properties, or
    /// influences that add up to 0, the result is 0% and not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 0 }, new[] { 60, 40 }, 0.8f, "80%")]
    [InlineData(new int[0], new int[0], 0f, "0%")]
    [InlineData(new[] { 50 }, new[] { 0 }, 0f, "0%")]
    public void TeamChemistryWeighsEachPropertyByItsInfluenceAndNoInfluenceGivesAnEmptyBar(int[] values, int[] influences, float bar, string text)
    {
        var view = new SceneObject("dynamic").AddComponent<SquadDynamicPreviewView>();
        view.amount = new SceneObject("amount").AddComponent<UiLabel>();
        view.dynamicBar = new SceneObject("bar").AddComponent<UiProgressBar>();
        // An old text proves that the zero cases write "0%" and do not simply leave the label
        // alone.
        view.amount.Text = "old";

        view.Data = new SquadDynamicVO { properties = [.. values.Select((v, i) => new SquadDynamicPropertyVO { key = $"p{i}", value = v, influence = influences[i] })] };

        Assert.Equal((bar, text), (view.dynamicBar.Value, view.amount.Text));
    }

    /// <summary>
    /// For rank 1 the sprite depends on the number of titles: 1 gives index 1, 5 and 9 give index
    /// 4, and 10 or 12 give index 5 from the large atlas. Ranks 2 and 3 use their own index, and 4
    /// or 0 use index 0. A count of zero is written as "0", without the "x ".
    /// </summary>
    [Theory]
    [InlineData(1, 12, "12x ", 5, true)]
    [InlineData(1, 10, "10x ", 5, true)]
    [InlineData(1, 9, "9x ", 4, false)]
    [InlineData(1, 5, "5x ", 4, false)]
    [InlineData(1, 1, "1x ", 1, false)]
    [InlineData(2, 0, "0", 2, false)]
    [InlineData(3, 0, "0", 3, false)]
    [InlineData(4, 0, "0", 0, false)]
    [InlineData(0, 0, "0", 0, false)]
    public void TrophiesShowTitlesAndTheCupOfTheBestRank(int rank, int count, string label, int index, bool large)
    {
        var view = new SceneObject("trophies").AddComponent<TrophyView>();
        view.leagueLabel = new SceneObject("label").AddComponent<UiLabel>();
        view.leagueTrophy = new SceneObject("sprite").AddComponent<UiSprite>();
        var small = TrophyAtlas.Build();
        view.leagueTrophy.Atlas = small;
        view.atlasLargeTrophies = TrophyAtlas.BuildLarge();

        view.Data = new ClubVO { trophyLeagueHighestRankEver = rank, trophyLeagueChampionCount = count };

        Assert.Equal((label, view.leagueTrophySpriteNames[index]), (view.leagueLabel.Text, view.leagueTrophy.SpriteName));
        // Compared by reference: the sprite must switch to the large atlas for index 5 and keep
        // the small one it was given otherwise.
        Assert.Same(large ? view.atlasLargeTrophies : small, view.leagueTrophy.Atlas);
        // The painted atlas the sprite draws from holds the picture.
        Assert.NotNull(view.leagueTrophy.Atlas!.GetSprite(view.leagueTrophy.SpriteName!));
    }

    /// <summary>
    /// A null tournament reads as not qualified, and one not yet started as not active. A finished
    /// one still counts as running and gives no refusal. In the last row the block clears running
    /// after the status was drawn, so the text stays "now" although a tap is refused.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, "Cup", "unqualified", false, "dialog_message_tournament_not_qualified")]
    [InlineData(true, false, false, false, "Euro", "soon", false, "dialog_message_tournament_not_active")]
    [InlineData(true, true, false, false, "Euro", "now", true, null)]
    [InlineData(true, true, true, false, "Euro", "done", true, null)]
    [InlineData(true, true, false, true, "Euro", "now", false, "dialog_message_tournament_not_active")]
    public void TheTournamentTileShowsItsStateAndATapWhileNotRunningExplainsWhy(bool exists, bool started, bool finished, bool block, string headline, string status, bool running, string? dialog)
    {
        var view = new SceneObject("tournament").AddComponent<TournamentPreviewView>();
        view.headline = new SceneObject("headline").AddComponent<UiLabel>();
        view.status = new SceneObject("status").AddComponent<UiLabel>();
        view.Data = exists ? new TournamentVO { isStarted = started, isFinished = finished, type = TournamentType.EuroCup } : null;

        view.RenderTournamentPreview();
        // Must follow the render call, which sets the running value read here.
        view.Block(block || !view.running);

        Assert.Equal((headline, status, running), (view.headline.Text, view.status.Text, view.running));
        // Uses running as it stands after the block, so a blocked tile explains itself although
        // its tournament has started.
        Assert.Equal(dialog, TournamentPreviewView.RefusalMessage(view.Data, view.running));
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    public void TheConnectTileHidesItsScrollParentOnceLinked(bool linked, bool parentShown, bool markerShown)
    {
        var view = new SceneObject("connect").AddComponent<FacebookConnectView>();
        view.parentScrollViewTile = new SceneObject("parent");
        view.connected = new SceneObject("marker");

        // Both cases have a Facebook data object; only the id differs, so it is the id that makes
        // a player linked.
        view.Data = new PlayerVO { facebookData = linked ? new() { id = "fb1" } : new() };

        Assert.Equal((parentShown, markerShown), (view.parentScrollViewTile.ActiveSelf, view.connected.ActiveSelf));
    }

    /// <summary>
    /// A part whose number is 0 is left out, be it rank or match day. The day is capped at two
    /// games against each other club: with 14 clubs that is 2 x 13 = 26, so 30 games still show Day
    /// 26th.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 14, "Level 4th | Day 5th")]
    [InlineData(3, 0, 14, "Level 4th | Rank 3rd")]
    [InlineData(2, 30, 14, "Level 4th | Rank 2nd | Day 26th")]
    [InlineData(1, 26, 14, "Level 4th | Rank 1st | Day 26th")]
    public void TheClubStatusLineShowsLevelRankAndAMatchDayOfAtMostADoubleRoundRobin(int rank, int games, int clubs, string text)
    {
        // Replaces the constructor's table, which lacks these three templates.
        LoadTable("KEY,English\nproperty_league_level_template,Level {0}\nproperty_league_rank_template,Rank {0}\nproperty_league_matchday_template,Day {0}\n");
        var league = new com.quorvane.larkspire.mvcs.league.model.vo.LeagueVO { clubs = [.. Enumerable.Range(0, clubs).Select(i => Club(i + 10))] };
        league.step = 4;

        // The games are split over wins and draws, for example 5 into 2 and 3, so the day has to
        // be their sum.
        var line = ClubStatusView.LeagueLine(new com.quorvane.larkspire.mvcs.league.model.vo.LeagueStatisticsVO { league = league, rank = rank, wins = games / 2, draws = games - games / 2 });

        Assert.Equal(text, line);
    }

    private static ClubVO Club(int n, string name = "club") => new() { id = com.quorvane.larkspire.mvcs.common.model.vo.ObjectId.FromString($"6c{n:x22}"), name = name };

    /// <summary>
    /// Leaves the spinner and the own club unset; tests that depend on them add them before they
    /// set a match or run the countdown.
    /// </summary>
    private static NextMatchRenderer NextMatch()
    {
        var renderer = new SceneObject("next").AddComponent<NextMatchRenderer>();
        renderer.location = new SceneObject("location").AddComponent<UiLabel>();
        renderer.opponentName = new SceneObject("opponent").AddComponent<UiLabel>();
        renderer.headline = new SceneObject("headline").AddComponent<UiLabel>();
        renderer.delay = new SceneObject("delay").AddComponent<UiLabel>();
        renderer.seasonEndedLocalize = Localized("none");
        return renderer;
    }

    /// <summary>
    /// Reads the label on the localizer's own object, which is where Localized puts it.
    /// </summary>
    private static string Text(UIExtendedLocalize? localize) => localize!.GetComponent<UiLabel>()!.Text;

    private static UIExtendedLocalize Localized(string key)
    {
        var label = new SceneObject(key).AddComponent<UiLabel>();
        var localize = label.SceneObject.AddComponent<UIExtendedLocalize>();
        localize.Key = key;
        return localize;
    }
}
