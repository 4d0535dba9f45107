/*
 * Runs the substitution part of the live match on the template's real objects: recycling lists,
 * merged mark signals, and the swap and accept buttons. The constructor prepares the match, the
 * snapshot and the state; a test then calls Screen to build and register the views, and Open to
 * let frames pass until the rows exist. From there it clicks through the widgets and reads the
 * buttons, the highlights, the lineup mediator's pair, the limit messages and the orders sent. The
 * state object is shared with the mediators, so a test changes the match by writing to it and then
 * dispatching a snapshot or pressing swap.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>
/// The running match's own side as the screen builds it: the rows come from the recycling lists of the template,
/// their buttons' marks reach the mediators through the lists' merged signals, and the swap and accept buttons
/// are the template's, on a set clock with frames.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class LiveMatchSubstitutionScreenTests : IDisposable
{
    private static readonly string Limit = LiveMatchLineupListMediator.MaxSubstitutionsKey;

    /// <summary>
    /// Pinned before the constructor body computes the match times; its Frames call then moves the
    /// lists on.
    /// </summary>
    private readonly PinnedGameClock clock = new();
    private readonly LiveMatchModel model = new();
    private readonly ClubVO home = new() { id = "6b0000000000000000000001", name = "Larks", updateTimeStamp = 1 };
    private readonly ClubVO guest = new() { id = "6b0000000000000000000002", name = "Rovers", updateTimeStamp = 1 };
    private readonly ScriptedDialogs dialogs = new();
    private readonly List<LiveMatchSubstitutionVO> sent = [];
    private readonly MatchSnapshotVO snapshot;
    private readonly MatchStateVO state;
    /// <summary>
    /// Kept as fields and handed to all three mediators, so one dispatch in a test reaches the
    /// lineup list, the bench and the lineup view alike.
    /// </summary>
    private readonly MatchSnapshotUpdatedSignal snapshotUpdated = new();
    private readonly MatchResultAvailableSignal resultAvailable = new();
    /// <summary>
    /// Filled by Screen, not by the constructor, so a test that reads the views before calling
    /// Screen meets null.
    /// </summary>
    private LiveMatchLineupListView lineupList = null!;
    private LiveMatchBenchListView benchList = null!;
    private LiveMatchLineupView lineupView = null!;
    private LiveMatchLineupListMediator lineupMediator = null!;
    private UiButton swap = null!;

    public LiveMatchSubstitutionScreenTests()
    {
        // These flags are static and outlive a test. They are cleared here and again in Dispose,
        // so that a mark left standing in one test does not lock rows in another.
        FieldPlayerSubstituteBtnRendererIn.HAS_ACTIVE_BTN = false;
        FieldPlayerSubstituteBtnRendererOut.HAS_ACTIVE_BTN = false;
        // Ten minutes played and ten to go, so the few seconds of frames a test runs do not bring
        // the match to its end.
        var match = new MatchVO
        {
            id = "6d0000000000000000000001", clubHome = home, clubGuest = guest, startTime = PinnedGameClock.StartMs - 600_000, isStarted = true,
            type = MatchType.friendly, _endTime = PinnedGameClock.StartMs + 600_000, result = new MatchResultVO(),
        };
        snapshot = new MatchSnapshotVO
        {
            id = match.id, match = match, calculationProperties = new MatchPropertiesVO(), clubHome = new MatchSnapshotClubVO { club = home, lineup = new LineupVO { club = home } },
            clubGuest = new MatchSnapshotClubVO { club = guest, lineup = new LineupVO { club = guest } },
        };
        state = new MatchStateVO(snapshot);
        // Eleven on the field and five on the bench, named by index, so Out4 is participants[4]
        // and In3 is bench[3].
        state.homeLineup.participants = [.. Enumerable.Range(0, 11).Select(i => Player($"Out{i}"))];
        state.homeLineup.bench = [.. Enumerable.Range(0, 5).Select(i => new FieldPlayerVO { id = $"In{i}", lastName = $"In{i}", club = home })];
        model.snapShot = snapshot;
    }

    public void Dispose()
    {
        FieldPlayerSubstituteBtnRendererIn.HAS_ACTIVE_BTN = false;
        FieldPlayerSubstituteBtnRendererOut.HAS_ACTIVE_BTN = false;
        clock.Dispose();
    }

    // The live part of the screen as it opens on a match with that many substitutions made by the own club.
    private void Screen(uint made = 0, int participants = 11)
    {
        // The count is written before the mediators register, because the limit is already checked
        // while the screen opens.
        state.homeLineup.substitutions = made;
        // Cuts the lineup to its first players: for 10 it removes one from index 10, which is
        // Out10; for 11 it removes none. More than 11 would give a negative count and throw.
        state.homeLineup.participants.RemoveRange(participants, state.homeLineup.participants.Count - participants);
        var live = new SceneObject("LiveMatch");
        // Kept inactive while the template is built and the mediators are attached, so the views
        // do not start before their mediators have their dependencies.
        live.SetActive(false);
        LiveMatchSubstitutionTemplates.Build(live, UiStyleAtlas.Build());
        lineupList = live.GetComponentInChildren<LiveMatchLineupListView>(true)!;
        benchList = live.GetComponentInChildren<LiveMatchBenchListView>(true)!;
        lineupView = live.GetComponentInChildren<LiveMatchLineupView>(true)!;
        // Single makes the setup fail at once if the template has no button of that name, or more
        // than one.
        swap = live.GetComponentsInChildren<UiButton>(true).Single(b => b.Name == "Swap");

        var clubs = new ClubModel { MyClub = home };
        var calculation = new FixedStateCalculation(state);
        // Shared by the bench and the lineup mediator: the substitute marked on the bench arrives
        // as fpIn on the lineup side through it.
        var goIn = new SetFieldPlayerGoingInSignal();
        var substitute = new SubstituteFieldPlayersSignal();
        substitute.AddListener(sent.Add);
        // The mediator is added to the object that carries its view, because Base looks the view
        // up there.
        lineupMediator = lineupList.SceneObject.AddComponent<LiveMatchLineupListMediator>();
        (lineupMediator.view, lineupMediator.clubModel, lineupMediator.goInSignal, lineupMediator.substituteSignal) = (lineupList, clubs, goIn, substitute);
        lineupMediator.MessageFactory = dialogs;
        Base(lineupMediator, calculation);
        var benchMediator = benchList.SceneObject.AddComponent<LiveMatchBenchListMediator>();
        (benchMediator.view, benchMediator.clubModel, benchMediator.goInSignal) = (benchList, clubs, goIn);
        Base(benchMediator, calculation);
        var lineupViewMediator = lineupView.SceneObject.AddComponent<LiveMatchLineupMediator>();
        (lineupViewMediator.view, lineupViewMediator.clubModel) = (lineupView, clubs);
        Base(lineupViewMediator, calculation);

        // As the live part opens in the screen: its objects come alive, then the views register.
        live.SetActive(true);
        // The lineup list registers first and the bench after it, with their objects already
        // active.
        Register(lineupMediator);
        Register(benchMediator);
        Register(lineupViewMediator);
    }

    // Every Out button made, those of rows recycled out of the window included.
    private FieldPlayerSubstituteBtnRendererOut[] OutButtons => lineupList.SceneObject.GetComponentsInChildren<FieldPlayerSubstituteBtnRendererOut>(true);

    private FieldPlayerSubstituteBtnRendererIn[] InButtons => benchList.SceneObject.GetComponentsInChildren<FieldPlayerSubstituteBtnRendererIn>(true);

    private UiButton Accept => lineupList.acceptSubstitutionBtn!;

    /// <summary>
    /// Counts the open messages with the limit text, or with its key where no text is loaded; the
    /// number only grows, so tests compare it after each step.
    /// </summary>
    private int LimitMessages => dialogs.OpenMessages.Count(m => m.Message == (Localization.Get(Limit) ?? Limit));

    /// <summary>
    /// Gives one flag per button passed in. Callers filter by ActiveInHierarchy when they mean the
    /// rows on show, and pass the full array when pooled rows must agree too.
    /// </summary>
    private static bool[] Usable<T>(IEnumerable<T> buttons)
        where T : Behaviour => [.. buttons.Select(b => b.SceneObject.GetComponent<UiButton>()!.IsEnabled)];

    private static bool[] Highlights(Behaviour list) =>
        [.. list.SceneObject.GetComponentsInChildren<PlayingPlayerStatusRenderer>(true).Select(s => s.selected!.ActiveSelf)];

    private MatchStateFieldPlayerVO Player(string name) =>
        new(new FieldPlayerVO { id = name, lastName = name, club = home }, FieldPlayerPosition.centerMidfielder, 0, 0f);

    // The rows come once the lists have started and the first state has arrived.
    private void Open(int seconds = 2) => clock.Frames(seconds);

    private static void Click(UiButton button)
    {
        // A locked button fails the test here, so a click stands for one the player could make;
        // the limit test calls Execute itself to get past this.
        Assert.True(button.IsEnabled, $"{button.Name} is locked");
        button.OnClick.Execute();
    }

    /// <summary>
    /// Looks only at active rows, since a recycled object may still hold the data of a player it
    /// showed before. Single fails when the player is outside the window, so his row must be
    /// scrolled into view first.
    /// </summary>
    private UiButton Row<TButton>(IEnumerable<TButton> buttons, string lastName)
        where TButton : Behaviour => buttons.Where(b => b.SceneObject.ActiveInHierarchy).Single(b => b switch
        {
            FieldPlayerSubstituteBtnRendererOut o => o.Data?.fieldPlayer.lastName == lastName,
            FieldPlayerSubstituteBtnRendererIn i => i.Data?.lastName == lastName,
            _ => false,
        }).SceneObject.GetComponent<UiButton>()!;

    // The binder's own step: registration, then the mediator is enabled.
    private static void Register(Larkspire.Injection.Mediator mediator) =>
        typeof(Larkspire.Injection.Mediator).GetMethod("Register", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(mediator, null);

    // As the mediation binder attaches it: the mediator knows its view.
    private void Base(AbstractLiveMatchMediator mediator, IMatchCalculationModel calculation)
    {
        // Set by reflection with the view found on the mediator's own object, which therefore has
        // to carry it already.
        typeof(Larkspire.Injection.Mediator).GetProperty(nameof(mediator.MediatedView))!.SetValue(mediator, mediator.SceneObject.GetComponent<Larkspire.Injection.View>());
        mediator.liveMatchModel = model;
        mediator.matchCalculationModel = calculation;
        mediator.matchSnapshotUpdatedSignal = snapshotUpdated;
        mediator.matchResultAvailableSignal = resultAvailable;
    }

    [Fact]
    public void The_lists_fill_from_the_state_with_rows_only_inside_their_windows_and_the_lineup_view_gives_its_last_marker_no_player()
    {
        Screen(participants: 10);
        Open();

        var rows = OutButtons.Where(b => b.SceneObject.ActiveInHierarchy).Select(b => b.Data!.fieldPlayer.lastName).ToList();
        Assert.Equal(Enumerable.Range(0, LiveMatchSubstitutionTemplates.LineupRows).Select(i => $"Out{i}"), rows.Take(LiveMatchSubstitutionTemplates.LineupRows));
        // The list may hold one row more than the window shows, but not a row for each of the ten
        // players.
        Assert.InRange(rows.Count, LiveMatchSubstitutionTemplates.LineupRows, LiveMatchSubstitutionTemplates.LineupRows + 1);
        Assert.Equal(["In0", "In1", "In2", "In3"], InButtons.Where(b => b.SceneObject.ActiveInHierarchy).Select(b => b.Data!.lastName).Take(4));
        Assert.Equal(11, lineupView.fpRenderers.Count);
        Assert.Equal("Out9", lineupView.fpRenderers[9].playerName!.Text);
        // Ten players leave the eleventh marker without data: it is locked and its name is empty,
        // while marker 9 shows Out9.
        Assert.Null(lineupView.fpRenderers[10].Data);
        Assert.True(lineupView.fpRenderers[10].locked!.ActiveSelf);
        Assert.Equal(string.Empty, lineupView.fpRenderers[10].playerName!.Text);
        Assert.False(Accept.IsEnabled);
    }

    [Fact]
    public void Marks_through_the_rows_lock_the_other_buttons_a_second_click_unmarks_and_accept_needs_both_players()
    {
        Screen();
        Open();
        // Opens the panel through the real button, which also runs the limit check; with no
        // substitutions made it leaves the rows usable and opens no message.
        Click(swap);

        Click(Row(InButtons, "In1"));
        Assert.Equal([false, true, false, false], Usable(InButtons.Where(b => b.SceneObject.ActiveInHierarchy)).Take(4));
        Assert.Contains(true, Highlights(benchList));
        Assert.Same(state.homeLineup.bench[1], lineupMediator.fpIn);
        Assert.False(Accept.IsEnabled);

        Click(Row(InButtons, "In1"));
        // Taking the mark back frees every In button, the ones on inactive rows included.
        Assert.All(Usable(InButtons), Assert.True);
        Assert.DoesNotContain(true, Highlights(benchList));
        Assert.Null(lineupMediator.fpIn);

        // The other order than above, the player going off first: accept still waits for the
        // second half of the pair.
        Click(Row(OutButtons, "Out4"));
        // Counted over all Out buttons made, so the rows out of sight are locked as well, not just
        // the visible ones.
        Assert.Equal(1, Usable(OutButtons).Count(usable => usable));
        Assert.False(Accept.IsEnabled);
        Click(Row(InButtons, "In3"));
        Assert.True(Accept.IsEnabled);

        Click(Accept);
        var substitution = Assert.Single(sent);
        Assert.Same(state.homeLineup.bench[3], substitution.fpIn);
        Assert.Same(state.homeLineup.participants[4].fieldPlayer, substitution.fpOut);
        Assert.True(state.homeLineup.participants[4].willBeExchanged);
        // One flag in the whole lineup: the mark went to the player sent off and to nobody else.
        Assert.Equal(1, state.homeLineup.participants.Count(p => p.willBeExchanged));
        Assert.Equal(0, LimitMessages);
    }

    // The list recycles row objects as it scrolls: the mark, its highlight and the one usable button stay with the player.
    [Fact]
    public void A_mark_stays_with_its_player_while_the_list_scrolls_his_row_away_and_back()
    {
        Screen();
        Open();
        // Out1 is the second row, so moving the list by five row heights takes him out of the
        // window and frees his row object for another player.
        var markedRow = Row(OutButtons, "Out1").SceneObject;
        Click(markedRow.GetComponent<UiButton>()!);
        var scroll = lineupList.SceneObject.GetComponentInChildren<UiScrollView>()!;

        scroll.MoveRelative(new System.Numerics.Vector3(0, 5 * LiveMatchSubstitutionTemplates.RowHeight, 0));
        Open(1);

        Assert.DoesNotContain(OutButtons, b => b.SceneObject.ActiveInHierarchy && b.Data!.fieldPlayer.lastName == "Out1");
        // No visible button is usable now, because the marked player is the only one who may be
        // clicked and he is out of sight. A lock tied to the row object would leave a wrong player
        // clickable.
        Assert.All(OutButtons.Where(b => b.SceneObject.ActiveInHierarchy), b => Assert.False(b.SceneObject.GetComponent<UiButton>()!.IsEnabled));
        // Highlights come in the order of the same component search, so index i finds the row a
        // flag belongs to; only rows on show are judged.
        Assert.DoesNotContain(true, Highlights(lineupList).Where((_, i) => lineupList.SceneObject.GetComponentsInChildren<PlayingPlayerStatusRenderer>(true)[i].SceneObject.ActiveInHierarchy));

        scroll.MoveRelative(new System.Numerics.Vector3(0, -5 * LiveMatchSubstitutionTemplates.RowHeight, 0));
        Open(1);

        var back = Row(OutButtons, "Out1");
        Assert.True(back.IsEnabled);
        // The status renderer sits on the row, the parent of the button's object, so the highlight
        // is read from there.
        Assert.True(back.SceneObject.Transform.Parent!.SceneObject.GetComponent<PlayingPlayerStatusRenderer>()!.selected!.ActiveSelf);
        Assert.Equal(1, OutButtons.Count(b => b.SceneObject.ActiveInHierarchy && b.SceneObject.GetComponent<UiButton>()!.IsEnabled));
        // The returned row must work as well as look right: this click takes the mark back, and
        // fpOut is null again.
        Click(back);
        Assert.Null(lineupMediator.fpOut);
    }

    // Each opening of the panel, each enabling and each accepted snapshot at three substitutions says so again;
    // the pair chosen before is forgotten, so the accept button cannot send a fourth.
    [Fact]
    public void At_three_substitutions_every_opening_says_so_locks_both_kinds_of_button_and_forgets_the_pair()
    {
        // Starts at two, where a pair can still be chosen, so that reaching three has something to
        // forget.
        Screen(made: 2);
        Open();
        Click(Row(OutButtons, "Out2"));
        Click(Row(InButtons, "In0"));
        Assert.True(Accept.IsEnabled);

        state.homeLineup.substitutions = 3;
        // The new count is seen only when a check runs; the snapshot signal triggers the first one
        // here, without any click.
        snapshotUpdated.Dispatch(snapshot);
        Assert.Equal(1, LimitMessages);
        Click(swap);
        Assert.Equal(2, LimitMessages);
        // Switching the list off and on runs the check once more, which makes the third message
        // after the snapshot and the swap.
        lineupList.SceneObject.SetActive(false);
        lineupList.SceneObject.SetActive(true);
        Assert.Equal(3, LimitMessages);
        // Lets frames pass, so that the rows are judged after the lists have updated, and shows
        // that running on adds no further message.
        Open();

        Assert.All(Usable(OutButtons), Assert.False);
        Assert.All(Usable(InButtons), Assert.False);
        Assert.DoesNotContain(true, Highlights(lineupList));
        Assert.DoesNotContain(true, Highlights(benchList));
        Assert.Null(lineupMediator.fpIn);
        Assert.Null(lineupMediator.fpOut);
        Assert.False(Accept.IsEnabled);
        // Execute goes past the lock that Click would refuse. Nothing is sent, because the pair
        // itself is gone and not only the button locked.
        Accept.OnClick.Execute();
        Assert.Empty(sent);
        Assert.Equal(3, LimitMessages);
    }

    [Fact]
    public void Opening_the_screen_at_three_substitutions_says_so_once_and_locks_both_lists()
    {
        Screen(made: 3);
        // Read before any frame has run: the message comes from opening and registering alone, and
        // the two seconds after it must not repeat it.
        Assert.Equal(1, LimitMessages);
        Open();

        Assert.All(Usable(OutButtons), Assert.False);
        Assert.All(Usable(InButtons), Assert.False);
        Assert.Equal(1, LimitMessages);
    }

    // The third order takes effect seconds later; until then the state counts two, but the calculation already
    // refuses a fourth order, so the lists offer none. The guest's orders do not count.
    [Fact]
    public void A_third_order_not_yet_in_effect_locks_the_lists_as_soon_as_its_snapshot_comes()
    {
        // The state stays at two for the whole test, so a lock can only come from the orders
        // listed in the snapshot.
        Screen(made: 2);
        Open();
        Click(Row(OutButtons, "Out1"));
        Click(Row(InButtons, "In2"));
        var guestPlayer = new FieldPlayerVO { id = "G0", club = guest };
        // Three orders of the own club and one of the guest; the own three reach the limit
        // although the state counts two.
        snapshot.substitutions =
        [
            .. Enumerable.Range(0, 3).Select(i => new LiveMatchSubstitutionVO { fpOut = state.homeLineup.participants[i].fieldPlayer, fpIn = state.homeLineup.bench[i] }),
            new LiveMatchSubstitutionVO { fpOut = guestPlayer, fpIn = guestPlayer },
        ];

        // As the calculation announces an applied change: its new result, then the snapshot.
        resultAvailable.Dispatch(snapshot.match!);
        snapshotUpdated.Dispatch(snapshot);

        // Both signals have been sent, yet the limit is announced once.
        Assert.Equal(1, LimitMessages);
        Assert.All(Usable(OutButtons), Assert.False);
        Assert.All(Usable(InButtons), Assert.False);
        Assert.False(Accept.IsEnabled);
        Assert.Null(lineupMediator.fpIn);

        // Leaves two own orders and the guest's one. That is three entries in all, so the buttons
        // would stay locked if the guest's order counted.
        snapshot.substitutions.RemoveAt(0);
        // Removing the order changes nothing by itself; pressing swap runs the check again, which
        // now frees the buttons and opens no second message.
        Click(swap);
        Assert.All(Usable(OutButtons), Assert.True);
        Assert.Equal(1, LimitMessages);
    }

    [Fact]
    public void At_two_substitutions_the_swap_button_frees_every_button_and_clears_the_marks()
    {
        Screen(made: 2);
        Open();
        // Marks a full pair first, so that the buttons are locked and accept is usable before swap
        // is pressed.
        Click(Row(OutButtons, "Out1"));
        Click(Row(InButtons, "In2"));

        Click(swap);

        // Two is still below the limit: the same check that locks at three resets both lists here,
        // and accept locks because the pair is forgotten.
        Assert.All(Usable(OutButtons), Assert.True);
        Assert.All(Usable(InButtons), Assert.True);
        Assert.DoesNotContain(true, Highlights(lineupList));
        Assert.DoesNotContain(true, Highlights(benchList));
        Assert.Null(lineupMediator.fpOut);
        Assert.False(Accept.IsEnabled);
        Assert.Equal(0, LimitMessages);
    }
}
