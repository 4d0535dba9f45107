/*
 * Puts row renderers on scene objects, assigns an entry to their Data and reads back the label,
 * sprite or active object that results. Show and Label build the cells for plain label renderers,
 * while the history, highlight, logo and level tests lay out a small hierarchy by hand, because
 * those renderers work together with objects above or below them. References such as _label have
 * to be set before Data, since assigning Data is what draws. Time comes from the scene's clock
 * through the static GameTimer, which is reset before and after a test.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.leaderboard;

/// <summary>What each column of a leaderboard row shows for an entry.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LeaderBoardRendererTests : IDisposable
{
    /// <summary>
    /// In milliseconds, because it is added to GameTimer.Now to build the end of a club's pressure.
    /// </summary>
    private const long Hour = 3_600_000;
    private const string OwnId = "0123456789abcdef01234567";

    private readonly UiScene scene = new();
    private readonly LeaderBoardVO board = new() { id = ObjectId.FromString("global_GLOBAL") };

    public LeaderBoardRendererTests()
    {
        // GameTimer is static, so whatever an earlier test left in it would carry over. The clock
        // is then fixed, which makes Now and the hour steps repeatable.
        GameTimer.ResetForTests();
        scene.Host.Clock.SetUtcNow(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        scene.Dispose();
    }

    [Theory]
    [InlineData(7L, "7")]
    [InlineData(null, "")]
    public void TheRankIsItsNumberOrEmpty(long? rank, string text) =>
        Assert.Equal(text, Show<LeaderBoardRankRenderer>(new LeaderBoardEntryVO { rank = rank }).Text);

    // The rank shown at each showing, hours after the first: (label enabled, text).
    [Fact]
    public void TheRankBeforeIsTheStoredRankRenewedAtMostEveryThreeHours()
    {
        // One renderer serves the whole test, and board and user stay the same, so the showings
        // all concern one stored rank.
        var label = Label<LeaderBoardRankBeforeRenderer>(out var renderer);
        var shown = new List<(bool, string)>();
        void ShowAt(long rank, long hours)
        {
            // Hours count from the constructor's noon and not from the previous showing, so the
            // showings at 2, 3 and 4 lie one hour apart.
            scene.Host.Clock.SetUtcNow(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc).AddHours(hours));
            renderer.Data = new LeaderBoardEntryVO { leaderBoard = board, userId = "u1", rank = rank };
            shown.Add((label.Enabled, label.Text));
        }

        ShowAt(9, 0);
        ShowAt(5, 2);
        ShowAt(4, 3);
        ShowAt(2, 4);

        // At hour 0 nothing is stored, so the label is off and 9 is stored. At hour 2 the stored 9
        // shows and is too young to be replaced, so 5 is never seen. At hour 3 the 9 still shows,
        // but 4 now replaces it, and hour 4 shows that 4.
        Assert.Equal([(false, "0"), (true, "9"), (true, "9"), (true, "4")], shown);
        var before = label.Text;
        // An entry without a rank leaves the label as it was, here at 4, instead of clearing it.
        renderer.Data = new LeaderBoardEntryVO { leaderBoard = board, userId = "u1" };
        Assert.Equal(before, label.Text);
    }

    [Theory]
    [InlineData(new long[] { 120, -1 }, new[] { "120", "0", "0", "0", "0" })]
    [InlineData(new long[0], new[] { "0", "0", "0", "0", "0" })]
    [InlineData(new long[] { 1, 2, 3, 4, 5, 6 }, new[] { "1", "2", "3", "4", "5" })]
    public void EachHistoryColumnShowsItsSeasonOrZero(long[] history, string[] texts)
    {
        var root = UiScene.Child(scene.Root.SceneObject, "History");
        var renderer = root.AddComponent<LeaderBoardRankingPointsHistoryRenderer>();
        var labels = new List<UiLabel>();
        foreach (var season in new AbstractLeaderBoardRankingPointsHistoryRenderer[]
        {
            UiScene.Child(root, "T1").AddComponent<LeaderBoardT1RankingPointsHistoryRenderer>(), UiScene.Child(root, "T2").AddComponent<LeaderBoardT2RankingPointsHistoryRenderer>(),
            UiScene.Child(root, "T3").AddComponent<LeaderBoardT3RankingPointsHistoryRenderer>(), UiScene.Child(root, "T4").AddComponent<LeaderBoardT4RankingPointsHistoryRenderer>(),
            UiScene.Child(root, "T5").AddComponent<LeaderBoardT5RankingPointsHistoryRenderer>(),
        })
        {
            labels.Add(season._label = season.SceneObject.AddComponent<UiLabel>());
            // The parent hands its entry on to the renderers in this list, so the seasons must be
            // in it before Data is set.
            renderer.childRenderer.Add(season);
        }

        var entry = new LeaderBoardEntryVO { rankPointsHistory = history };
        renderer.Data = entry;

        // The values 120 and -1 give 120 and then four zeros: a negative season and a missing one
        // look the same. Of six values the sixth has no column and is dropped.
        Assert.Equal(texts, labels.Select(label => label.Text));
        Assert.Same(entry, renderer.Data);
    }

    [Theory]
    [InlineData(OwnId, true, false)]
    [InlineData("fedcba9876543210fedcba98", false, true)]
    public void TheOwnRowIsHighlightedAndHasNoFriendlyButton(string userId, bool highlighted, bool button)
    {
        var page = UiScene.Child(scene.Root.SceneObject, "Page").AddComponent<LeaderBoardView>();
        page.myPlayer = new PlayerVO { id = ObjectId.FromString(OwnId) };
        // The row sits below the page because neither renderer is handed the own player; they have
        // to find it through the LeaderBoardView above them.
        var row = UiScene.Child(page.SceneObject, "Row");
        var highlight = row.AddComponent<LeaderBoardEntryHighlightRenderer>();
        highlight.highLight = UiScene.Child(row, "Highlight");
        var friendly = row.AddComponent<LoaderBoardFriendlyMatchButtonRenderer>();
        friendly.buttonContainer = UiScene.Child(row, "Button");
        var pressed = new List<LeaderBoardEntryVO>();
        friendly.GetSignal(null).AddListener(pressed.Add);
        var entry = new LeaderBoardEntryVO { userId = userId };

        highlight.Data = entry;
        friendly.Data = entry;
        // Called directly and not through the button, so the signal carries the row's entry even
        // in the own-row case, where the button is hidden.
        friendly.OnStartMatch();

        Assert.Equal((highlighted, button), (highlight.highLight.ActiveSelf, friendly.buttonContainer.ActiveSelf));
        Assert.Same(entry, Assert.Single(pressed));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void ALogoCarriesThePressureMarkWhileThePressureLiesAhead(long hours, bool marked)
    {
        var row = UiScene.Child(scene.Root.SceneObject, "Row");
        var renderer = row.AddComponent<LeaderBoardClubLogoRenderer>();
        var logo = UiScene.Child(row, "Logo").AddComponent<ClubLogoRenderer>();
        logo.logo = logo.SceneObject.AddComponent<UiSprite>();
        logo.pressure = UiScene.Child(logo.SceneObject, "Pressure").AddComponent<UiSprite>();

        // With Now at noon, 1 puts the end at 13:00 and the mark shows; -1 puts it at 11:00, which
        // is past, and the mark is off.
        renderer.Data = new LeaderBoardEntryVO { clubName = "FC", userId = OwnId, clubUnderPressureUntil = GameTimer.Now + hours * Hour };

        Assert.Equal(marked, logo.pressure.Enabled);
    }

    [Fact]
    public void TheLevelComesFromTheThreeValuesAndTheBestElevenIsPerPlayer()
    {
        var row = UiScene.Child(scene.Root.SceneObject, "Row");
        var level = row.AddComponent<LeaderBoardLevelRenderer>();
        var probe = UiScene.Child(row, "Stars").AddComponent<ClubLevelRenderer>();
        probe._sprite = probe.SceneObject.AddComponent<UiSprite>();
        var entry = new LeaderBoardEntryVO { squadValue = 100, sport = 50, buildings = 0, bestElevenFieldPlayers = 781 };

        level.Data = entry;

        // The expected name goes through ClubLevelRenderer.Level as well, so this checks that the
        // entry's values are passed on, not the formula itself.
        Assert.Equal(ClubLevelRenderer.SPRITE_BASE_NAME + ClubLevelRenderer.Level(new ClubRankingVO { squadValue = 100, sport = 50 }), probe._sprite.SpriteName);
        // The entry holds the sum over eleven players: 781 / 11 = 71.
        Assert.Equal(LineupStrength(71), Show<LeaderBoardBestElevenFieldPlayersRenderer>(entry).Text);
        // The opening bracket is escaped as [[] so that the label prints [b] as text instead of
        // taking it for markup.
        Assert.Equal("[[]b]Bold", Show<LeaderBoardClubNameRenderer>(new LeaderBoardEntryVO { clubName = "[b]Bold" }).Text);
    }

    /// <summary>
    /// Uses the current culture so that the decimal separator matches on any machine; the format
    /// drops an empty decimal, giving 71 and not 71.0.
    /// </summary>
    private static string LineupStrength(float value) => value.ToString("0.#", System.Globalization.CultureInfo.CurrentCulture);

    private UiLabel Show<T>(LeaderBoardEntryVO entry)
        where T : LabelRenderer, IRenderer<LeaderBoardEntryVO>, new()
    {
        var label = Label<T>(out var renderer);
        renderer.Data = entry;
        return label;
    }

    /// <summary>
    /// Attaches the label before the renderer gets data, and hands both back so that a test can
    /// assign several entries to one renderer.
    /// </summary>
    private UiLabel Label<T>(out T renderer)
        where T : LabelRenderer, new()
    {
        var cell = UiScene.Child(scene.Root.SceneObject, typeof(T).Name);
        renderer = cell.AddComponent<T>();
        return renderer._label = UiScene.Child(cell, "Label").AddComponent<UiLabel>();
    }
}
