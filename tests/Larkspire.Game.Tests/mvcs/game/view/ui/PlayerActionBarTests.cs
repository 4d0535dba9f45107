/*
 * Drives the own and the foreign action bar headlessly by assigning a player and calling the click
 * handlers directly, then compares short strings. OwnBar and ForeignBar build the scene objects
 * and wire the bar to two recorders the tests share: dialogs for messages and called for
 * callbacks. Describe turns the own bar's buttons into a state string, and Single turns the one
 * outcome of a click into text. Localization is static, so the constructor fills it and Dispose
 * empties it around each test, and the shared collection keeps these tests from running in
 * parallel with the others in it.
 */
using System.Text;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>
/// The own and the foreign player's action bars over a table of players: which buttons show and work, the
/// refusals they show themselves, and what reaches the callbacks.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class PlayerActionBarTests : IDisposable
{
    /// <summary>
    /// The clock's start value, so a timestamp such as Now - 1 or Now + Hour lies exactly that many
    /// milliseconds before or after the time the bars see.
    /// </summary>
    private const long Now = PinnedGameClock.StartMs;
    /// <summary>
    /// One hour in milliseconds, the unit of the player's timestamps.
    /// </summary>
    private const long Hour = 3_600_000L;

    // Each text is its key followed by its parameters, so a dialog tells which key and values made it.
    private static readonly string[] Keys =
    [
        "dialog_header_fieldplayer_to_weak", "dialog_body_fieldplayer_to_weak", "dialog_header_transfer_lockdown", "dialog_body_transfer_lockdown",
        "dialog_header_fieldplayer_not_sellable", "dialog_body_fieldplayer_not_sellable", "dialog_header_fieldplayer_in_loan_process",
        "dialog_body_fieldplayer_in_loan_process", "dialog_player_locked_for_transfer_headline", "dialog_player_locked_for_transfer_body",
        "dialog_header_release_fieldplayer", "dialog_message_release_fieldplayer", "dialog_message_release_fieldplayer_for_free",
        "transfer_market_cooldown_header", "transfer_market_cooldown_body",
        "dialog_headline_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold",
        "dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold",
        "dialog_direct_transfer_limit_with_club_reached_header", "dialog_direct_transfer_limit_with_club_reached_message",
    ];

    private readonly PinnedGameClock clock = new();
    private readonly RecordedDialogs dialogs = new();
    /// <summary>
    /// One entry per callback that ran, in order, such as "release Lee". Tests read it to prove
    /// that a call happened, or that a refused click made none.
    /// </summary>
    private readonly List<string> called = [];

    /// <summary>
    /// The test framework creates a new instance for each theory row, so the table is rebuilt and
    /// both recorders start empty each time.
    /// </summary>
    public PlayerActionBarTests()
    {
        Localization.ResetForTests();
        var table = new StringBuilder("KEY,English\n");
        foreach (var key in Keys)
        {
            // The two release messages take two values, the others one. For example
            // "dialog_message_release_fieldplayer,dialog_message_release_fieldplayer {0}|{1}"
            // shows both cost and name once formatted. A text shown without parameters keeps its
            // literal {0}, which is why many expected strings contain it. A new key with two
            // parameters needs its own case here.
            table.Append(key).Append(',').Append(key).Append(key.StartsWith("dialog_message_release", StringComparison.Ordinal) ? " {0}|{1}\n" : " {0}\n");
        }

        Localization.LoadCSV(Encoding.UTF8.GetBytes(table.ToString()), false);
    }

    /// <summary>
    /// Clears the static table again, so keys that only echo themselves do not leak into tests that
    /// load other texts.
    /// </summary>
    public void Dispose()
    {
        clock.Dispose();
        Localization.ResetForTests();
    }

    /// <summary>
    /// Each row: a player and, per button, "+" or "-" for its parent (or itself) shown and "e" or "d" for enabled,
    /// in the order extend, sellable, unsellable, add, remove, release, loan, manager action.
    /// </summary>
    public static TheoryData<string, FieldPlayerVO?, string> Visibility => new()
    {
        { "fit, not listed", Player(), "+e -e +e +e -d +e +e +e" },
        { "listed, the end is now", Player(p => p.onTransferListEndTimeStamp = Now), "+e -e +e -e +e +d +e +e" },
        { "listing ended", Player(p => p.onTransferListEndTimeStamp = Now - 1), "+e -e +e +e -d +e +e +e" },
        { "sold", Player(p => p.isSold = true), "+e -d -d -e -d -e +e +e" },
        { "strength 59.9 on the list", Player(p => (p.strength, p.onTransferListEndTimeStamp) = (59.9f, Now + Hour)), "+e -e +e -e +d +d +e +e" },
        { "cooling down", Player(p => p.onTransferListCooldownTimeStamp = Now + Hour), "+e -e +e +d -d +e +e +e" },
        { "in loan process", Player(p => p.inLoanProcess = true), "+e +e -e +e -d +d +d +e" },
        { "locked down", Player(p => p.transferLockdown = 1), "+e +e -e +e -d +e +e +e" },
        { "none", null, "+d -e -e -e -e -e -e -e" },
    };

    /// <summary>
    /// The rows mark the edges. A listing that ends exactly now still counts as running, so remove
    /// shows instead of add, while one that ended a millisecond ago does not. A cooldown keeps add
    /// visible but disabled. With no player only the extend button stays visible, and it is
    /// disabled.
    /// </summary>
    [Theory]
    [MemberData(nameof(Visibility))]
    public void TheOwnBarShowsAndEnablesItsButtonsByThePlayer(string name, FieldPlayerVO? player, string expected)
    {
        var bar = OwnBar();
        bar.Data = player;

        // The label identifies the row in the test output and has no influence on the bar.
        Assert.True(name.Length > 0);
        // Enabled state is compared for hidden buttons too, so "-e" and "-d" are different results
        // even though neither can be seen.
        Assert.Equal(expected, Describe(bar));
    }

    /// <summary>Each row: what the player fails, the dialog the add button shows (headline|body), or the call.</summary>
    [Theory]
    [InlineData("weak lockdown", "error dialog_header_fieldplayer_to_weak {0}|dialog_body_fieldplayer_to_weak {0}")]
    [InlineData("lockdown unsellable", "error dialog_header_transfer_lockdown {0}|dialog_body_transfer_lockdown {0}")]
    [InlineData("unsellable loan", "error dialog_header_fieldplayer_not_sellable {0}|dialog_body_fieldplayer_not_sellable {0}")]
    [InlineData("loan", "error dialog_header_fieldplayer_in_loan_process {0}|dialog_body_fieldplayer_in_loan_process {0}")]
    [InlineData("", "list Lee True")]
    public void AddingToTheMarketRefusesInTurnWeakLockedUnsellableAndLoanedPlayers(string fails, string expected)
    {
        var bar = OwnBar();
        // The row's words choose the failing conditions. "weak lockdown" gives strength 59.9 and
        // lockdown 1 together, and the expected dialog is the one for weakness. Each two-word row
        // pairs neighbouring checks this way, which pins their order: weak, locked, unsellable,
        // loaned.
        bar.Data = Player(p =>
        {
            p.strength = fails.Contains("weak") ? 59.9f : 70f;
            p.transferLockdown = fails.Contains("lockdown") ? 1 : 0;
            p.isSellable = !fails.Contains("unsellable");
            p.inLoanProcess = fails.Contains("loan");
        });

        bar.OnAddFieldPlayerToTransferMarketButton();

        // The empty row fails nothing, so no dialog is recorded and Single returns the callback
        // entry, whose True means "put on the list".
        Assert.Equal(expected, Single());
    }

    [Theory]
    [InlineData(1, false, "error dialog_player_locked_for_transfer_headline {0}|dialog_player_locked_for_transfer_body {0}")]
    [InlineData(0, true, "error dialog_header_fieldplayer_in_loan_process {0}|dialog_body_fieldplayer_in_loan_process {0}")]
    [InlineData(0, false, "sellable Lee True")]
    public void MarkingSellableRefusesALockedOrLoanedPlayer(int lockdown, bool loan, string expected)
    {
        var bar = OwnBar();
        // Starts as not sellable, the state from which marking as sellable makes sense; lockdown
        // and loan are varied one at a time, so this test says nothing about which refusal would
        // win.
        bar.Data = Player(p => (p.transferLockdown, p.inLoanProcess, p.isSellable) = (lockdown, loan, false));

        bar.OnMarkFieldPlayerAsSellableButton();

        Assert.Equal(expected, Single());
    }

    [Fact]
    public void ASoldPlayersExtensionIsRefusedWithHisName()
    {
        var bar = OwnBar();
        bar.Data = Player(p => p.isSold = true);

        bar.OnExtendContractDurationButton();

        // Only the body receives the name. The headline is shown without parameters and keeps its
        // {0}.
        Assert.Equal("error dialog_headline_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold {0}|"
            + "dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold Lee", Single());
    }

    /// <summary>
    /// Cost is salary times remaining duration, halved with the fraction dropped: 10,001 * 3 =
    /// 30,003 gives 15,001, and 3 * 1 gives 1. Strength 60 still costs, while 59.9 is free and uses
    /// another message. The last row, 2,000,000,000 * 5 / 2 = 5,000,000,000, exceeds the int range,
    /// so the product has to be computed as a long.
    /// </summary>
    [Theory]
    [InlineData(70f, 10_001, 3, 15_001L, "dialog_message_release_fieldplayer")]
    [InlineData(60f, 3, 1, 1L, "dialog_message_release_fieldplayer")]
    [InlineData(59.9f, 10_001, 3, 0L, "dialog_message_release_fieldplayer_for_free")]
    [InlineData(90f, 2_000_000_000, 5, 5_000_000_000L, "dialog_message_release_fieldplayer")]
    public void TheReleaseAsksWithHalfTheSalaryStillOwedAndOnlyAConfirmationReleases(float strength, int salary, int seasons, long cost, string key)
    {
        var bar = OwnBar();
        var player = Player(p => (p.strength, p.salary, p.contractRemainingDuration) = (strength, salary, seasons));
        bar.Data = player;

        bar.OnReleaseFieldPlayerClick();

        Assert.Equal(cost, UIMyFieldPlayerActionButtons.ReleaseCost(player));
        var shown = Assert.Single(dialogs.Shown);
        // The bar's own formatter builds the expected amount, so the test does not depend on how
        // numbers are written. The message takes the cost first and the full name second.
        Assert.Equal(key + " " + bar.compensationFormatter.Format(cost) + "|Ann Lee", shown.Text);
        Assert.Equal("dialog_header_release_fieldplayer {0}", shown.Headline);
        // Checked before confirming, because the click may only ask; the callback has to wait for
        // the dialog's confirmation.
        Assert.Empty(called);
        shown.Confirm!();
        Assert.Equal(["release Lee"], called);
    }

    [Fact]
    public void AReleaseConfirmedAfterTheCallbacksWereClearedDoesNothing()
    {
        var bar = OwnBar();
        bar.Data = Player();
        bar.OnReleaseFieldPlayerClick();
        // Cleared while the dialog is open, so the confirmation has to look up the callback when
        // it runs and cope with null instead of using the one that was set at the click.
        bar.ClearCallbacks();

        dialogs.Shown[0].Confirm!();
        // With their callbacks gone, these handlers must return quietly; an exception would fail
        // the test just as a recorded call would.
        bar.OnMarkToLoanButtonClick();
        bar.OnManagerActionButtonClick();
        bar.OnRemoveFieldPlayerFromTransferMarketButton();
        bar.OnMarkFieldPlayerAsUnsellableButton();

        Assert.Empty(called);
    }

    /// <summary>
    /// Exact halves go to the even neighbour: 2.5 shows 2 and 4.5 shows 4, but 3.5 shows 4 and 23.5
    /// shows 24. Rounding halves up would break the 2.5 and 4.5 rows, and cutting off the fraction
    /// would break 1.5, 3.5 and 23.5.
    /// </summary>
    [Theory]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(0.4, "0")]
    [InlineData(1.5, "2")]
    [InlineData(4.5, "4")]
    [InlineData(23.5, "24")]
    public void TheCooldownHintShowsTheHoursLeftRoundedHalfToEven(double hours, string shown)
    {
        var bar = OwnBar();
        // The halves are exact only because the clock stands at Now. Seen one millisecond later,
        // 3.5 hours would already round to 3.
        bar.Data = Player(p => p.onTransferListCooldownTimeStamp = Now + (long)(hours * Hour));

        bar.OnCooldownButtonPressed();

        Assert.Equal($"error transfer_market_cooldown_header {{0}}|transfer_market_cooldown_body {shown}", Single());
    }

    [Fact]
    public void WithoutACooldownTheHintShowsNothing()
    {
        var bar = OwnBar();
        // The default player leaves the cooldown timestamp unset, so there are no hours to report.
        bar.Data = Player();

        bar.OnCooldownButtonPressed();

        Assert.Empty(dialogs.Shown);
    }

    [Fact]
    public void TheSellableAndMarketButtonsWorkOnlyWhileTheirCallbacksAreSetAndTheInventoryDisablesAll()
    {
        var bar = OwnBar();
        // No player has been assigned yet, so the change in the button comes from the callback's
        // setter alone.
        bar.OnChangeSellable = null;
        Assert.False(bar.markFieldPlayerAsUnsellableButton!.IsEnabled);
        bar.OnChangeTransferListState = null;
        Assert.False(bar.addFieldPlayerToTransferMarketButton!.IsEnabled);

        bar.OnChangeSellable = (_, _) => { };
        Assert.True(bar.markFieldPlayerAsSellableButton!.IsEnabled);
        bar.Data = Player();
        bar.DisableAllButtons();
        // The only letters Describe writes are e and d, so finding no e proves all eight buttons
        // disabled, including the hidden ones.
        Assert.DoesNotContain('e', Describe(bar).Replace("-", string.Empty).Replace("+", string.Empty));
        bar.Data = Player();
        // Assigning a player works the states out afresh and undoes DisableAllButtons. The result
        // equals the "fit, not listed" row, although OnChangeTransferListState is still null from
        // above.
        Assert.Equal("+e -e +e +e -d +e +e +e", Describe(bar));
    }

    /// <summary>Each row: the club of the player and whether the manager action shows.</summary>
    [Theory]
    [InlineData("league", true)]
    [InlineData("npc", false)]
    [InlineData("outside", false)]
    [InlineData("own", false)]
    public void TheForeignManagerActionShowsOnlyForAnotherManagedClubOfTheLeague(string club, bool shown)
    {
        var own = new ClubVO { id = "6c0000000000000000000c01" };
        var rival = new ClubVO { id = "6c0000000000000000000c02" };
        var npc = new ClubVO { id = "6c0000000000000000000c03", isNpc = true };
        var bar = ForeignBar();
        bar.MyClub = own;
        // The league list holds the own and the npc club as well, so being listed is not enough to
        // show the action. Only the "outside" club is missing from it.
        bar.ClubsInLeague = [own, rival, npc];
        bar.Data = Player(p => p.club = club switch
        {
            "league" => rival,
            "npc" => npc,
            "own" => own,
            _ => new ClubVO { id = "6c0000000000000000000c09" },
        });

        // Set after the player, so the button has to react to the callback arriving late.
        bar.OnManagerAction = p => called.Add("action " + p.lastName);

        Assert.Equal(shown, bar.managerActionButtonContainer!.SceneObject.ActiveSelf);
        Assert.Equal(shown, ButtonOf(bar.managerActionButtonContainer).IsEnabled);
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(1L, true)]
    public void TheDirectPurchaseShowsOnlyForAFee(long fee, bool shown)
    {
        var bar = ForeignBar();
        bar.Data = Player(p => p.transferFee = fee);

        bar.OnDirectPurchase = p => called.Add("buy " + p.lastName);

        Assert.Equal(shown, bar.directPurchaseButtonContainer!.SceneObject.ActiveSelf);
        // Calls the handler directly, and the callback gets the player even when the fee is 0: the
        // fee decides whether the container shows, not whether the handler passes the purchase on.
        bar.OnDirectPurchaseButtonClick();
        Assert.Equal(["buy Lee"], called);
    }

    [Fact]
    public void TheForeignButtonsWorkWhileTheirCallbacksAreSetAndTheLimitStopsANegotiation()
    {
        var bar = ForeignBar();
        bar.Data = Player();
        // A player alone does not enable the button; ForeignBar sets no callbacks, so it stays
        // disabled until OnNegotiation is assigned.
        Assert.False(ButtonOf(bar.negotiationButtonContainer!).IsEnabled);
        bar.OnNegotiation = p => called.Add("negotiate " + p.lastName);
        bar.OnScout = p => called.Add("scout " + p.lastName);
        Assert.True(ButtonOf(bar.negotiationButtonContainer!).IsEnabled);
        Assert.True(ButtonOf(bar.scoutButtonContainer!).IsEnabled);
        // No callback is set for accelerating, which shows that each button follows its own
        // callback.
        Assert.False(ButtonOf(bar.accelerateScoutButtonContainer!).IsEnabled);

        bar.CanTransferDirectly = false;
        bar.OnNegotiationButtonClick();
        Assert.Equal("info dialog_direct_transfer_limit_with_club_reached_header {0}|dialog_direct_transfer_limit_with_club_reached_message {0}", Single());
        // Needed besides Single, which leaves out callback entries as soon as a dialog was shown.
        Assert.Empty(called);

        bar.CanTransferDirectly = true;
        bar.OnNegotiationButtonClick();
        bar.OnScoutButtonClick();
        // Compares called directly, because the limit dialog from above is still recorded and
        // Single would return that instead.
        Assert.Equal(["negotiate Lee", "scout Lee"], called);
    }

    /// <summary>
    /// Builds the bar with all eight buttons and a recording callback for each action, so a test
    /// only has to assign the player and click.
    /// </summary>
    private UIMyFieldPlayerActionButtons OwnBar()
    {
        var root = new SceneObject("MyActions");
        // Kept inactive until the buttons and messages are assigned, so anything the bar does on
        // becoming active finds them in place. Activating earlier would expose it to null fields.
        root.SetActive(false);
        var bar = root.AddComponent<UIMyFieldPlayerActionButtons>();
        bar.extendContractDurationButton = Button(root, "Extend", false);
        // The five buttons created with true get a parent of their own that can be hidden without
        // touching the rest. Extend, loan and action hang directly on the root, so hiding their
        // parent would hide the whole bar.
        bar.markFieldPlayerAsSellableButton = Button(root, "Sellable", true);
        bar.markFieldPlayerAsUnsellableButton = Button(root, "Unsellable", true);
        bar.addFieldPlayerToTransferMarketButton = Button(root, "Add", true);
        bar.removeFieldPlayerFromTransferMarketButton = Button(root, "Remove", true);
        bar.releaseFieldPlayerButton = Button(root, "Release", true);
        bar.markToLoanButton = Button(root, "Loan", false);
        bar.managerActionButton = Button(root, "Action", false);
        bar.messages = dialogs;
        root.SetActive(true);
        bar.OnChangeSellable = (p, on) => called.Add($"sellable {p.lastName} {on}");
        bar.OnChangeTransferListState = (p, on) => called.Add($"list {p.lastName} {on}");
        bar.OnExtendContractDuration = p => called.Add("extend " + p.lastName);
        bar.OnReleaseFieldPlayer = p => called.Add("release " + p.lastName);
        bar.OnMarkToLoan = p => called.Add("loan " + p.lastName);
        bar.OnManagerAction = p => called.Add("action " + p.lastName);
        return bar;
    }

    /// <summary>
    /// Leaves the callbacks, clubs and player to the test, because when each of them is set is part
    /// of what the tests check.
    /// </summary>
    private UIForeignFieldPlayerActionButtons ForeignBar()
    {
        var root = new SceneObject("ForeignActions");
        root.SetActive(false);
        var bar = root.AddComponent<UIForeignFieldPlayerActionButtons>();
        bar.negotiationButtonContainer = Container(root, "Negotiation");
        bar.directPurchaseButtonContainer = Container(root, "DirectPurchase");
        bar.scoutButtonContainer = Container(root, "Scout");
        bar.accelerateScoutButtonContainer = Container(root, "Accelerate");
        bar.managerActionButtonContainer = Container(root, "ManagerAction");
        bar.messages = dialogs;
        root.SetActive(true);
        // Runs one frame of zero length, so first-frame work is done before a test reads the
        // states, without moving time on.
        clock.Engine.Step(0f);
        return bar;
    }

    /// <summary>
    /// Puts the button one level below the widget, since the foreign bar is given containers and
    /// not the buttons themselves.
    /// </summary>
    private static UiWidget Container(SceneObject root, string name)
    {
        var container = new SceneObject(name);
        container.Transform.SetParent(root.Transform, false);
        var widget = container.AddComponent<UiSprite>();
        widget.SetDimensions(200, 80);
        var button = new SceneObject(name + "Button");
        button.Transform.SetParent(container.Transform, false);
        button.AddComponent<UiButton>();
        return widget;
    }

    /// <summary>
    /// Passing true includes inactive objects; without it the button in a hidden container would
    /// not be found.
    /// </summary>
    private static UiButton ButtonOf(UiWidget container) => container.SceneObject.GetComponentInChildren<UiButton>(true)!;

    private static UiButton Button(SceneObject root, string name, bool ownParent)
    {
        var parent = root;
        if (ownParent)
        {
            parent = new SceneObject(name + "Parent");
            parent.Transform.SetParent(root.Transform, false);
        }

        var button = new SceneObject(name);
        button.Transform.SetParent(parent.Transform, false);
        return button.AddComponent<UiButton>();
    }

    /// <summary>
    /// Visibility is read through the hierarchy, so a button counts as hidden when its parent or
    /// the root is inactive. The order here must match the columns of Visibility.
    /// </summary>
    private static string Describe(UIMyFieldPlayerActionButtons bar) => string.Join(" ", new[]
    {
        bar.extendContractDurationButton, bar.markFieldPlayerAsSellableButton, bar.markFieldPlayerAsUnsellableButton, bar.addFieldPlayerToTransferMarketButton,
        bar.removeFieldPlayerFromTransferMarketButton, bar.releaseFieldPlayerButton, bar.markToLoanButton, bar.managerActionButton,
    }.Select(button => (button!.SceneObject.ActiveInHierarchy ? "+" : "-") + (button.IsEnabled ? "e" : "d")));

    /// <summary>
    /// Returns "kind headline|text" for a dialog, failing if there was more than one, and otherwise
    /// the callback entries joined by commas, or an empty string if nothing happened.
    /// </summary>
    private string Single()
    {
        if (dialogs.Shown.Count == 0)
        {
            return string.Join(",", called);
        }

        var shown = Assert.Single(dialogs.Shown);
        return shown.Kind + " " + shown.Headline + "|" + shown.Text;
    }

    /// <summary>
    /// The defaults pass every refusal the tests provoke. The change runs last and overrides them,
    /// so a row states only what differs.
    /// </summary>
    private static FieldPlayerVO Player(Action<FieldPlayerVO>? change = null)
    {
        var player = new FieldPlayerVO
        {
            firstName = "Ann", lastName = "Lee", strength = 70f, isSellable = true, salary = 1000, contractRemainingDuration = 2, age = 25, maxAge = 34,
        };
        change?.Invoke(player);
        return player;
    }
}
