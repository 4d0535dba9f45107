/*
 * Tests how the lineup list and the bench list of the own side work together when a substitution
 * is chosen, limited and sent. The constructor builds both lists by hand, with plain rows instead
 * of recycling ones, and joins their mediators through one going-in signal, so a mark on the bench
 * reaches the lineup mediator, which holds the pair and sends it. Except for the marker test at
 * the end, a test first calls Register, then clicks buttons and reads the button states, the
 * highlights, the mediator's pair and the captured orders. The class shares its xUnit collection
 * with the clock tests, so they do not run in parallel on the game timer.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The in-match lists of the own side: marks, the accept button and the three-per-club limit, on a set clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchSubstitutionListsTests : IDisposable
{
    /// <summary>
    /// As a field initialiser the clock is pinned before the constructor body runs, so the match
    /// times set there and later reads of GameTimer.Now rest on the same start.
    /// </summary>
    private readonly PinnedGameClock clock = new();
    private readonly LiveMatchModel model = new();
    private readonly ClubVO home = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    private readonly ClubVO guest = new() { id = "6b0000000000000000000002", name = "Rovers", updateTimeStamp = 1 };
    private readonly ScriptedDialogs dialogs = new();
    /// <summary>
    /// Collects what the lineup mediator sends through the substitute signal; an empty list proves
    /// that no order went out.
    /// </summary>
    private readonly List<LiveMatchSubstitutionVO> sent = [];
    private readonly MatchSnapshotVO snapshot;
    private readonly MatchStateVO state;
    private readonly LiveMatchLineupListView lineupList;
    private readonly LiveMatchLineupListMediator lineupMediator;
    private readonly LiveMatchBenchListView benchList;
    private readonly LiveMatchBenchListMediator benchMediator;
    private readonly UiButton accept;

    public LiveMatchSubstitutionListsTests()
    {
        // The match began 600,000 ms before the pinned time and ends 600,000 ms after it, so it is
        // running unless a test moves _endTime.
        var match = new MatchVO
        {
            id = "6d0000000000000000000001", clubHome = home, clubGuest = guest, startTime = PinnedGameClock.StartMs - 600_000, isStarted = true,
            type = com.quorvane.larkspire.mvcs.livematch.model.MatchType.friendly, _endTime = PinnedGameClock.StartMs + 600_000, result = new MatchResultVO(),
        };
        snapshot = new MatchSnapshotVO
        {
            id = match.id, match = match, clubHome = new MatchSnapshotClubVO { club = home, lineup = new LineupVO { club = home } },
            clubGuest = new MatchSnapshotClubVO { club = guest, lineup = new LineupVO { club = guest } },
        };
        // The state is made from the snapshot first and then given three players on the field and
        // three on the bench. The tests compare with these same objects, so they must not be
        // replaced after the rows are bound.
        state = new MatchStateVO(snapshot);
        state.homeLineup.participants = [.. Enumerable.Range(0, 3).Select(i => Player($"Out{i}"))];
        state.homeLineup.bench = [.. Enumerable.Range(0, 3).Select(i => new FieldPlayerVO { id = $"In{i}", lastName = $"In{i}", club = home })];
        model.snapShot = snapshot;
        var clubs = new ClubModel { MyClub = home };
        // Both mediators ask this calculation for the match state and get the one object above, so
        // a test changes what they see by writing to state.
        var calculation = new FixedStateCalculation(state);
        // One instance serves both mediators: the bench dispatches the chosen substitute on it and
        // the lineup side listens. With two instances fpIn would stay null.
        var goIn = new SetFieldPlayerGoingInSignal();
        var substitute = new SubstituteFieldPlayersSignal();
        substitute.AddListener(sent.Add);

        var lineupObject = new SceneObject("LineupList");
        // The list is switched on only after its view, rows and mediator are wired, so nothing in
        // it comes alive half set up.
        lineupObject.SetActive(false);
        accept = new SceneObject("Accept").AddComponent<UiButton>();
        lineupList = lineupObject.AddComponent<LiveMatchLineupListView>();
        lineupList.acceptSubstitutionBtn = accept;
        Rows<FieldPlayerSubstituteBtnRendererOut, MatchStateFieldPlayerVO>(lineupObject, state.homeLineup.participants, (button, player) => button.Data = player);
        lineupMediator = lineupObject.AddComponent<LiveMatchLineupListMediator>();
        (lineupMediator.view, lineupMediator.clubModel, lineupMediator.goInSignal, lineupMediator.substituteSignal) = (lineupList, clubs, goIn, substitute);
        // Only the lineup mediator is given the dialogs, so the limit messages counted in the
        // tests come from that side.
        lineupMediator.MessageFactory = dialogs;
        Base(lineupMediator, calculation);

        var benchObject = new SceneObject("BenchList");
        benchObject.SetActive(false);
        benchList = benchObject.AddComponent<LiveMatchBenchListView>();
        Rows<FieldPlayerSubstituteBtnRendererIn, FieldPlayerVO>(benchObject, state.homeLineup.bench, (button, player) => button.Data = player);
        benchMediator = benchObject.AddComponent<LiveMatchBenchListMediator>();
        (benchMediator.view, benchMediator.clubModel, benchMediator.goInSignal) = (benchList, clubs, goIn);
        Base(benchMediator, calculation);

        lineupObject.SetActive(true);
        benchObject.SetActive(true);

        // The rows stand outside a recycling list here, so each button's mark goes to the view's signal as the list's merge would carry it.
        foreach (var button in OutButtons)
        {
            // Passes the button's own mark on to the view, whose signal the mediator hears;
            // without this link a click would change nothing beyond its row.
            button.GetSignal(null).AddListener(mark => lineupList.SetPlayerGoOutSignal.Dispatch(mark));
        }

        foreach (var button in InButtons)
        {
            button.GetSignal(null).AddListener(mark => benchList.SetPlayerGoInSignal.Dispatch(mark));
        }

        // Both lists start with usable buttons, so a locked one in a test is the result of a mark
        // or of the limit check.
        lineupList.SetSubstitutionButtonsActive(true);
        benchList.SetSubstitutionButtonsActive(true);
    }

    public void Dispose() => clock.Dispose();

    private FieldPlayerSubstituteBtnRendererOut[] OutButtons => lineupList.SceneObject.GetComponentsInChildren<FieldPlayerSubstituteBtnRendererOut>(true);

    private FieldPlayerSubstituteBtnRendererIn[] InButtons => benchList.SceneObject.GetComponentsInChildren<FieldPlayerSubstituteBtnRendererIn>(true);

    /// <summary>
    /// Reads the UiButton beside the renderer, in list order, so an expected array such as [false,
    /// true, false] means that only the second row can be clicked.
    /// </summary>
    private static bool[] Usable<T>(IEnumerable<T> buttons)
        where T : Behaviour => [.. buttons.Select(b => b.SceneObject.GetComponent<UiButton>()!.IsEnabled)];

    /// <summary>
    /// One flag per row, in the order the rows were built; inactive objects are searched too, since
    /// the highlight of an unmarked row is switched off.
    /// </summary>
    private static bool[] Highlights(SceneObject list) =>
        [.. list.GetComponentsInChildren<PlayingPlayerStatusRenderer>(true).Select(s => s.selected!.ActiveSelf)];

    private MatchStateFieldPlayerVO Player(string name) =>
        new(new FieldPlayerVO { id = name, lastName = name, club = home }, FieldPlayerPosition.striker, 0, 0f);

    private static void Rows<TButton, TData>(SceneObject list, IEnumerable<TData> data, Action<TButton, TData> bind)
        where TButton : Behaviour, new()
    {
        // Builds one row per item: the status renderer and its hidden highlight sit on the row,
        // the button on a child of it. The UiButton is added before the typed renderer, and the
        // data is bound last, when the whole row stands.
        var container = new SceneObject("Rows");
        container.Transform.SetParent(list.Transform, false);
        foreach (var item in data)
        {
            var row = new SceneObject("Row");
            row.Transform.SetParent(container.Transform, false);
            var status = row.AddComponent<PlayingPlayerStatusRenderer>();
            status.selected = new SceneObject("Selected");
            status.selected.Transform.SetParent(row.Transform, false);
            status.selected.SetActive(false);
            var buttonObject = new SceneObject("Button");
            buttonObject.Transform.SetParent(row.Transform, false);
            buttonObject.AddComponent<UiButton>();
            bind(buttonObject.AddComponent<TButton>(), item);
        }
    }

    // As the mediation binder attaches it: the mediator knows its view.
    private void Base(AbstractLiveMatchMediator mediator, IMatchCalculationModel calculation)
    {
        // The view is looked up on the mediator's own object, so it must have been added there
        // before this call, or the property is set to null.
        typeof(Larkspire.Injection.Mediator).GetProperty(nameof(mediator.MediatedView))!.SetValue(mediator, mediator.SceneObject.GetComponent<Larkspire.Injection.View>());
        mediator.liveMatchModel = model;
        mediator.matchCalculationModel = calculation;
        // These two signals are new for each mediator and are kept nowhere else, so no test here
        // dispatches them; the limit check is reached through the swap click instead.
        mediator.matchSnapshotUpdatedSignal = new MatchSnapshotUpdatedSignal();
        mediator.matchResultAvailableSignal = new MatchResultAvailableSignal();
    }

    private void Register()
    {
        // Registration comes after the constructor has wired everything, and must come before the
        // first click, since the mediators only then answer the marks.
        lineupMediator.OnRegister();
        benchMediator.OnRegister();
    }

    private void MarkPair()
    {
        // Picks In1 from the bench and Out2 from the field. The indexes differ on purpose of the
        // assertions: a mix-up of the two lists would send the wrong players.
        InButtons[1].OnClick();
        OutButtons[2].OnClick();
    }

    [Fact]
    public void Marking_a_substitute_locks_the_other_buttons_of_its_list_and_a_second_click_sends_no_player()
    {
        Register();

        InButtons[1].OnClick();

        Assert.Equal([false, true, false], Usable(InButtons));
        Assert.Equal([false, true, false], Highlights(benchList.SceneObject));
        // The click was on the bench, yet the player arrives in the lineup mediator, carried by
        // the shared going-in signal.
        Assert.Same(state.homeLineup.bench[1], lineupMediator.fpIn);
        Assert.Equal([true, true, true], Usable(OutButtons));
        // One half of the pair is not enough: accept stays locked until a player going off is
        // marked too.
        Assert.False(accept.IsEnabled);

        // The marked button stays usable so that the same click can take the mark back; the lineup
        // mediator then receives null and forgets its player.
        InButtons[1].OnClick();
        Assert.Equal([true, true, true], Usable(InButtons));
        Assert.Equal([false, false, false], Highlights(benchList.SceneObject));
        Assert.Null(lineupMediator.fpIn);
    }

    [Fact]
    public void Accept_is_enabled_only_with_both_players_and_sends_the_pair_marking_the_player_going_off()
    {
        Register();
        Assert.False(accept.IsEnabled);

        MarkPair();
        Assert.True(accept.IsEnabled);
        // Clicking the marked player again takes him out of the pair, which locks accept; the
        // third click puts him back before the order is sent.
        OutButtons[2].OnClick();
        Assert.False(accept.IsEnabled);
        OutButtons[2].OnClick();
        lineupList.AcceptSubstitution();

        var substitution = Assert.Single(sent);
        Assert.Same(state.homeLineup.bench[1], substitution.fpIn);
        Assert.Same(state.homeLineup.participants[2].fieldPlayer, substitution.fpOut);
        // The flag is set on the state's own participant, so it can be read from the list at index
        // 2, while an unmarked player keeps false.
        Assert.True(state.homeLineup.participants[2].willBeExchanged);
        Assert.False(state.homeLineup.participants[0].willBeExchanged);
    }

    // At three the pair chosen before is forgotten too, so accept cannot send a fourth.
    [Theory]
    [InlineData(3u, true)]
    [InlineData(2u, false)]
    public void The_limit_check_locks_or_frees_both_lists_and_forgets_the_marks(uint made, bool reached)
    {
        // The pair is marked while the count is still 0, so that the check has marks to clear in
        // both cases: at 3 it locks the buttons, at 2 it frees them.
        Register();
        MarkPair();
        state.homeLineup.substitutions = made;

        // The lineup list is checked twice and the bench once between. At three that gives two
        // messages, not three, because the bench's check opens none.
        lineupList.OnSwapButtonClick();
        benchList.OnSwapButtonClick();
        lineupList.OnSwapButtonClick();

        // Falls back to the key itself when there is no localized text, so the count works with or
        // without a loaded language.
        Assert.Equal(reached ? 2 : 0, dialogs.OpenMessages.Count(m => m.Message == (Localization.Get(LiveMatchLineupListMediator.MaxSubstitutionsKey) ?? LiveMatchLineupListMediator.MaxSubstitutionsKey)));
        Assert.Equal(Enumerable.Repeat(!reached, 3), Usable(OutButtons));
        Assert.Equal(Enumerable.Repeat(!reached, 3), Usable(InButtons));
        Assert.Equal([false, false, false], Highlights(lineupList.SceneObject));
        Assert.Equal([false, false, false], Highlights(benchList.SceneObject));
        Assert.Null(lineupMediator.fpIn);
        Assert.Null(lineupMediator.fpOut);
        Assert.False(accept.IsEnabled);
        // Called on the view directly, past the locked button: with both players forgotten there
        // is nothing to send.
        lineupList.AcceptSubstitution();
        Assert.Empty(sent);
    }

    [Fact]
    public void Past_the_end_time_the_limit_check_leaves_the_buttons_as_they_are()
    {
        Register();
        MarkPair();
        state.homeLineup.substitutions = 3;
        // An end equal to the current time already counts as over. With three substitutions the
        // check would otherwise open a message and lock the lists.
        snapshot.match!._endTime = GameTimer.Now;

        lineupList.OnSwapButtonClick();

        Assert.Empty(dialogs.OpenMessages);
        Assert.True(accept.IsEnabled);
        // The pattern left by marking Out2, so the marks have survived the check.
        Assert.Equal([false, false, true], Usable(OutButtons));
    }

    [Fact]
    public void A_lineup_of_ten_on_eleven_markers_leaves_the_last_marker_locked_and_empty()
    {
        var viewObject = new SceneObject("Lineup");
        var view = viewObject.AddComponent<LiveMatchLineupView>();
        // Eleven markers are added by hand in order, and SetLineup fills them by index, so
        // participant 9 lands on marker 9 and marker 10 has no player.
        for (var i = 0; i < 11; i++)
        {
            var marker = new SceneObject($"Marker{i}");
            marker.Transform.SetParent(viewObject.Transform, false);
            var renderer = marker.AddComponent<MatchStateLineupFieldPlayerRenderer>();
            renderer.locked = new SceneObject("Locked");
            renderer.playerName = marker.AddComponent<UiLabel>();
            view.fpRenderers.Add(renderer);
        }

        var lineup = state.homeLineup;
        lineup.participants = [.. Enumerable.Range(0, 10).Select(i => Player($"P{i}"))];
        view.SetLineup(lineup);

        Assert.Equal("P9", view.fpRenderers[9].playerName!.Text);
        Assert.Null(view.fpRenderers[10].Data);
        Assert.True(view.fpRenderers[10].locked!.ActiveSelf);
        // The name is emptied as well, so a marker without a player shows no text.
        Assert.Equal(string.Empty, view.fpRenderers[10].playerName!.Text);
    }
}
