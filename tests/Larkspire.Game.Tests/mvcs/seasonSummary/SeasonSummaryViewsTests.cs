/*
 * Draws the season summary's views in a headless engine and checks what they show for given data.
 * The views are assembled by hand from scene objects, with the label, sprite, texture and button
 * parts assigned before any data is set, because setting the data is what draws them. Summary
 * turns a state name into a rewards summary, and League builds a table with the own club at a
 * chosen rank. The tests then read the resulting texts, keys, textures and visibility straight
 * from the parts.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>The rewards panel, the league result banner, the finance phrase and the cup qualification, each drawn from its data.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class SeasonSummaryViewsTests : LocalizationFixture
{
    private const string OwnId = "6b0000000000000000000b07";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    /// <summary>
    /// This same instance is placed in the league table and handed to the views as the own club.
    /// Its id differs from the generated ids of the other rows, so it can match one row at most.
    /// </summary>
    private readonly ClubVO own = new() { id = OwnId };

    /// <summary>
    /// The engine goes first, while what the base fixture set up is still in place.
    /// </summary>
    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The points texts fix the rounding as half to even: 2.5 shows as 2 while 3.5 shows as 4, and
    /// 12.4 simply drops to 12. A null text means the label is hidden and its content is not
    /// compared.
    /// </summary>
    public static TheoryData<string, bool, bool, string?, string> States() => new()
    {
        // (state, pack shown, points shown, points text, button key)
        { "not calculated", false, false, null, SeasonSummaryView.CloseKey },
        { "open silver 2.5", true, true, "2", SeasonSummaryView.CollectKey },
        { "open gold 3.5", true, true, "4", SeasonSummaryView.CollectKey },
        { "open black 12.4", true, true, "12", SeasonSummaryView.CollectKey },
        { "open without pack", false, true, "3", SeasonSummaryView.CollectKey },
        { "collected", true, true, "7", SeasonSummaryView.CloseKey },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void TheRewardsPanelShowsThePackAndPointsOnlyOnceCalculatedAndCollectsOnlyWhileOpen(string state, bool packShown, bool pointsShown,
        string? points, string buttonKey)
    {
        var (view, pack, label, button, caption) = Rewards();
        var summary = Summary(state);
        var collected = new List<SeasonSummaryVO>();
        view.collectSignal.AddListener(collected.Add);

        view.Data = summary;

        Assert.Equal(packShown, pack.SceneObject.ActiveSelf);
        Assert.Equal(pointsShown, label.SceneObject.ActiveSelf);
        if (points is not null)
            Assert.Equal(points, label.Text);
        Assert.Equal(buttonKey, caption.Key);
        // Only rows that show a pack have one in the summary, so its type may be read only here.
        if (packShown)
        {
            var expected = summary.clubSummary.boosterPack!.type switch
            {
                BoosterPackType.default_gold => view.boosterPackGold,
                BoosterPackType.default_black => view.boosterPackBlack,
                _ => view.boosterPackSilver,
            };
            // The panel has to show the very texture assigned to it for that type, not merely an
            // equal one.
            Assert.Same(expected, pack.MainTexture);
        }

        // The second click checks that a collection is sent once only. Open states end with
        // exactly one summary in the list, the others with none, and in every row the caption
        // finishes on the close key.
        button.OnClick.Execute();
        button.OnClick.Execute();

        Assert.Equal(buttonKey == SeasonSummaryView.CollectKey ? [summary] : [], collected);
        Assert.Equal(SeasonSummaryView.CloseKey, caption.Key);
    }

    /// <summary>
    /// The same summary object is changed and assigned again. The view therefore has to redraw on
    /// assignment even when the reference is unchanged; skipping equal values would leave the pack,
    /// the points and the collect caption missing.
    /// </summary>
    [Fact]
    public void ASummaryCalculatedLaterBringsThePackThePointsAndTheCollectButton()
    {
        var (view, pack, label, _, caption) = Rewards();
        var summary = Summary("not calculated");
        view.Data = summary;

        summary.calculated = 5;
        summary.clubSummary = new ClubSummaryVO { boosterPack = new BoosterPackVO { type = BoosterPackType.default_gold }, rankingPoints = 9, rewardsCollected = false };
        view.Data = summary;

        Assert.True(pack.SceneObject.ActiveSelf && label.SceneObject.ActiveSelf);
        Assert.Equal(SeasonSummaryView.CollectKey, caption.Key);
    }

    /// <summary>
    /// With 18 rows, ranks 1 to 3 go up and ranks 16 to 18 go down, so 3, 4, 15 and 16 sit on
    /// either side of the two borders. Rank 1 shares the promotion banner but has a closing phrase
    /// of its own. Rank 0 stands for an own club missing from the table, which reads as staying.
    /// </summary>
    [Theory]
    [InlineData(1, "screen_leage_label_promote", "season_summary_finance_screen_closing_phrase_master")]
    [InlineData(3, "screen_leage_label_promote", "season_summary_finance_screen_closing_phrase_promote")]
    [InlineData(4, "screen_leage_label_stay", "season_summary_finance_screen_closing_phrase_stay")]
    [InlineData(15, "screen_leage_label_stay", "season_summary_finance_screen_closing_phrase_stay")]
    [InlineData(16, "screen_leage_label_demote", "season_summary_finance_screen_closing_phrase_demote")]
    [InlineData(0, "screen_leage_label_stay", "season_summary_finance_screen_closing_phrase_stay")]
    public void TheBannerAndTheClosingPhraseFollowTheOwnRankOfEighteenWithThreeUpAndThreeDown(int rank, string banner, string phrase)
    {
        var league = League(rank);
        var state = new SceneObject("State").AddComponent<SeasonSummaryLeagueStateView>();
        state.headline = Localized("Headline");
        state.congratsText = Localized("Rank");
        var finance = new SceneObject("Finance").AddComponent<SeasonSummaryFinanceSummaryView>();
        finance.headline = Localized("FinanceHeadline");
        finance.closingPhraseText = Localized("Phrase");

        state.Data = league;
        // The league alone is not enough to draw the banner, since the rank depends on knowing the
        // own club. The banner gets its data first and the club second, the finance view the other
        // way round, so both orders are covered.
        Assert.False(state.headline.SceneObject.ActiveSelf);
        state.MyClub = own;
        finance.MyClub = own;
        finance.Data = league;

        Assert.True(state.headline.SceneObject.ActiveSelf && state.congratsText.SceneObject.ActiveSelf);
        Assert.Equal(banner, state.headline.Key);
        Assert.Equal((SeasonSummaryLeagueStateView.RankKey, rank), (state.congratsText.Key, state.congratsText.parameters!.Single()));
        Assert.Equal(phrase, finance.closingPhraseText.Key);
        // The 4 is the league's step, passed as the headline's only parameter.
        Assert.Equal((SeasonSummaryFinanceSummaryView.HeadlineKey, 4), (finance.headline.Key, finance.headline.parameters!.Single()));
    }

    /// <summary>
    /// League always reports step 4, so only qualifications for that step count. Rank 1 is absent
    /// from the euro cup's list and falls through to the champions cup, rank 3 is found in the euro
    /// cup, and rank 9 matches nothing, which gives a null type, the not-qualified text and a
    /// hidden trophy.
    /// </summary>
    [Theory]
    [InlineData(1, TournamentType.ChampionsCup, "tournament_type_champions_cup", "Trophy_003_Large_Gold")]
    [InlineData(2, TournamentType.EuroCup, "tournament_type_euro_cup", "Trophy_002_Large_Gold")]
    [InlineData(3, TournamentType.EuroCup, "tournament_type_euro_cup", "Trophy_002_Large_Gold")]
    [InlineData(9, null, "screen_season_summary_not_qualified", null)]
    public void TheQualificationIsTheFirstConfigurationInListOrderForTheStepAndRank(int rank, TournamentType? type, string key, string? trophy)
    {
        // Rank 2 qualifies for both cups: the list's first, the euro cup, wins.
        List<TournamentConfigurationVO> configurations =
        [
            new() { type = TournamentType.EuroCup, qualifications = [new() { leagueStep = 4, rank = 2 }, new() { leagueStep = 4, rank = 3 }] },
            new() { type = TournamentType.ChampionsCup, qualifications = [new() { leagueStep = 3, rank = 1 }, new() { leagueStep = 4, rank = 1 }, new() { leagueStep = 4, rank = 2 }] },
        ];
        var view = new SceneObject("Qualification").AddComponent<SeasonSummaryQualificationView>();
        view.trophy = new SceneObject("Trophy").AddComponent<UiSprite>();
        view.tournamentType = Localized("Type");

        view.league = League(rank);
        view.tournamentConfiguration = configurations;
        view.myClub = own;

        // The static lookup is checked apart from the view, so a wrong result can be told from a
        // wrong drawing.
        Assert.Equal(type, SeasonSummaryQualificationView.Qualification(configurations, 4, rank));
        Assert.Equal((rank, key, true), (view.myLeagueRank, view.tournamentType.Key, view.tournamentType.useUpperCase));
        Assert.Equal(trophy is not null, view.trophy.SceneObject.ActiveSelf);
        // A hidden trophy's sprite name is left unchecked.
        if (trophy is not null)
            Assert.Equal(trophy, view.trophy.SpriteName);
    }

    /// <summary>
    /// The state name doubles as data: "open gold 3.5" splits into three parts, the second choosing
    /// the pack and the last giving the points. "collected" has a single part and falls back to
    /// silver. Names without a number have their own arms, because parsing their last word would
    /// throw.
    /// </summary>
    private static SeasonSummaryVO Summary(string state)
    {
        var summary = new SeasonSummaryVO();
        if (state == "not calculated")
            return summary;
        var parts = state.Split(' ');
        summary.calculated = 1;
        // The invariant culture makes the dot in "2.5" a decimal point on any machine.
        summary.clubSummary = new ClubSummaryVO { rewardsCollected = state == "collected", rankingPoints = state switch
        {
            "collected" => 7,
            "open without pack" => 3,
            _ => float.Parse(parts[^1], System.Globalization.CultureInfo.InvariantCulture),
        } };
        if (state != "open without pack")
        {
            summary.clubSummary.boosterPack = new BoosterPackVO { type = (parts.Length > 1 ? parts[1] : "silver") switch { "gold" => BoosterPackType.default_gold, "black" => BoosterPackType.default_black, _ => BoosterPackType.default_silver } };
        }

        return summary;
    }

    // Eighteen rows with three up and three down at step 4; the own club at the rank, missing at 0.
    private LeagueVO League(int ownRank) => new()
    {
        step = 4,
        promotions = 3,
        relegations = 3,
        statistics = Enumerable.Range(1, 18).Select(rank => new LeagueStatisticsVO
        {
            rank = rank,
            club = rank == ownRank ? own : new ClubVO { id = $"6b00000000000000000001{rank:00}" },
        }).ToList(),
    };

    /// <summary>
    /// The label is added first, so it is already on the scene object when the localizing component
    /// joins it.
    /// </summary>
    private static UIExtendedLocalize Localized(string name)
    {
        var label = new SceneObject(name);
        label.AddComponent<UiLabel>();
        return label.AddComponent<UIExtendedLocalize>();
    }

    /// <summary>
    /// Each pack type gets its own texture object, which lets a test tell by reference which one
    /// was chosen. The returned parts are the ones assigned to the view, so a test sees exactly
    /// what the view changes.
    /// </summary>
    private static (SeasonSummaryView View, UiTexture Pack, UiLabel Points, UiButton Button, UIExtendedLocalize Caption) Rewards()
    {
        var panel = new SceneObject("Rewards");
        var view = panel.AddComponent<SeasonSummaryView>();
        view.boosterPackSilver = BoosterPackTextures.Draw(BoosterPackType.default_silver);
        view.boosterPackGold = BoosterPackTextures.Draw(BoosterPackType.default_gold);
        view.boosterPackBlack = BoosterPackTextures.Draw(BoosterPackType.default_black);
        view.boosterPackSprite = new SceneObject("Pack").AddComponent<UiTexture>();
        view.rankingPointsLabel = new SceneObject("Points").AddComponent<UiLabel>();
        view.closeButton = new SceneObject("Button").AddComponent<UiButton>();
        view.closeButtonLabel = Localized("Caption");
        return (view, view.boosterPackSprite, view.rankingPointsLabel, view.closeButton, view.closeButtonLabel);
    }
}
