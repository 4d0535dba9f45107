/*
 * Builds a profile mediator by hand over real models and a view, then presses the own player's
 * buttons by calling the callbacks on the button bar. The constructor fills the models with small
 * limits, attaches listeners that write each dispatched signal as text into one list, and
 * registers the mediator last. A test takes a player from Own, bends the values its row names,
 * invokes a callback and, where a decision may come up, confirms it through ConfirmLast. Describe
 * turns the shown text back into a localization key and parameters, so rows can name keys. Models
 * are new for each case, while the localization table is static and is reset on both ends.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>
/// The own player's six action rules over a club of a given squad size: the first failing condition's error dialog
/// (key and parameters) or the signal the passing rule dispatches, after its confirmation where it asks.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerProfileMediatorTests : IDisposable
{
    /// <summary>
    /// The season began one day before the pinned now. With the ten days set in the constructor its
    /// progress is 0.1, well below the 0.5 limit for loans.
    /// </summary>
    private const long SeasonStart = PinnedGameClock.StartMs - 86_400_000L;

    /// <summary>
    /// Holds the game time at StartMs, against which injuries, the season start and the season's
    /// progress are laid out; it has to be disposed after each case.
    /// </summary>
    private readonly PinnedGameClock clock = new();
    private readonly RecordedDialogs dialogs = new();
    private readonly ClubModel clubs = new();
    /// <summary>
    /// Created in the constructor, because it takes the club and configuration models and a field
    /// initializer cannot refer to other instance fields.
    /// </summary>
    private readonly FieldPlayerModel fieldPlayers;
    private readonly ConfigurationModel configuration = new();
    private readonly SeasonModel seasons = new();
    private readonly ManagerActionModel managerActions = new();
    private readonly PlayerModel accounts = new();
    /// <summary>
    /// One entry per dispatched signal, in order, with the last name and the arguments that matter.
    /// An empty list therefore proves that a rule stopped the action.
    /// </summary>
    private readonly List<string> dispatched = [];
    private readonly FieldPlayerProfileView view;
    private readonly FieldPlayerProfileMediator mediator;
    private readonly ClubVO myClub;
    private readonly SwitchMenuSignal switchMenu = new();

    public FieldPlayerProfileMediatorTests()
    {
        // The table is static, so whatever an earlier test loaded is dropped first. The shipped
        // CSV is loaded rather than a small table, since Describe looks for the shown text among
        // its keys.
        Localization.ResetForTests();
        Localization.LoadCSV(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "localization", "Localization.csv")), false);
        // The club comes out of the club model and is also made MyClub, so players made by Own
        // refer to the very object the mediator compares with.
        myClub = clubs.GetById("6c0000000000000000000c01")!;
        myClub.updateTimeStamp = 1f;
        myClub.player = new PlayerVO { currency1 = 1_000_000 };
        clubs.MyClub = myClub;
        fieldPlayers = new FieldPlayerModel { loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs, configurationModel = configuration };
        // The lowest morale that still allows an extension: the rows pass at 3.0 and fail at 2.9.
        fieldPlayers.balancing = new FieldPlayerBalancingVO { criticalMoralThreshold = 3 };
        // With a minimum of 16 the club must have 17 players before one may be listed or released.
        // The cooldown of 3 returns as the second parameter of the dialog for taking a player off
        // the list.
        configuration.TransferConfiguration = new TransferPropertyVO { minSquadSize = 16, transferMarketCooldownDuration = 3 };
        // Loan limits that the rows test from both sides: age 22 passes and 24 fails, two seasons
        // of contract pass and one fails, and a third used try closes the way.
        configuration.FPLoanConfiguration = new FPLoanConfigurationVO { maxAge = 23, maxSeasonProgress = 0.5f, minContractDuration = 2, maxTriesToLoanFp = 3 };
        seasons.Current = new SeasonVO { id = "aaaaaaaaaaaaaaaaaaaaaaaa", startTime = SeasonStart, endTime = SeasonStart + 10 * 86_400_000L };
        // The morale action costs 5 points, which is also what the account starts with; the rows
        // pass with 5 points and fail with 4.
        managerActions.Properties = [new ManagerActionPropertyVO { type = ManagerActionType.buffFieldPlayerMorale, managerPoints = 5 }];
        accounts.MyPlayer = new PlayerVO { mp = 5 };

        view = new SceneObject("Profile").AddComponent<FieldPlayerProfileView>();
        // The bar has to be on the view before registration, because the tests reach the
        // mediator's callbacks through it.
        view.myActions = view.SceneObject.AddComponent<UIMyFieldPlayerActionButtons>();
        mediator = new SceneObject("Mediator").AddComponent<FieldPlayerProfileMediator>();
        var offer = new SetFieldPlayerTransferListStateSignal();
        offer.AddListener((p, on, claim) => dispatched.Add($"list {p.lastName} {on} {claim}"));
        var sellable = new SetFieldPlayerSellableStateSignal();
        sellable.AddListener((p, on) => dispatched.Add($"sellable {p.lastName} {on}"));
        var release = new FieldPlayerReleaseSignal();
        release.AddListener(p => dispatched.Add($"release {p.lastName}"));
        var loan = new MarkFieldPlayerToLoanSignal();
        loan.AddListener(p => dispatched.Add($"loan {p.lastName}"));
        var action = new ApplyManagerActionSignal();
        action.AddListener((type, vo) => dispatched.Add($"action {type} {((FieldPlayerVO)vo).lastName}"));
        // Casts the context to the detail setup, so a menu change that carries anything else fails
        // the test here instead of being recorded.
        switchMenu.AddListener(change => dispatched.Add($"detail {((FieldPlayerDetailSetup)change.contextData!).state} {((FieldPlayerDetailSetup)change.contextData!).fieldPlayer!.lastName}"));
        mediator.View = view;
        mediator.FieldPlayerSelectedSignal = new FieldPlayerSelectedSignal();
        mediator.FieldPlayerUpdateSignal = new FieldPlayerUpdatedSignal();
        mediator.OfferFieldPlayerSignal = offer;
        mediator.SetFieldPlayerSellableSignal = sellable;
        mediator.FieldPlayerReleaseSignal = release;
        mediator.MarkFpToLoanSigal = loan;
        mediator.ApplyManagerActionSignal = action;
        mediator.SwitchMenuSignal = switchMenu;
        mediator.ClubModel = clubs;
        mediator.ConfigModel = configuration;
        mediator.SeasonModel = seasons;
        mediator.ManagerActionModel = managerActions;
        mediator.PlayerModel = accounts;
        mediator.fieldPlayerModel = fieldPlayers;
        mediator.MessageFactory = dialogs;
        mediator.ConsumeSignal = new ConsumeItemSignal();
        mediator.CloseInventorySignal = new CloseInventoryListSignal();
        mediator.OpenInventorySignal = new OpenInventoryListSignal();
        mediator.AcceptAppearanceSignal = new AcceptAppearanceSignal();
        // Comes after the view, signals and models are assigned. Some tests call a button callback
        // without selecting a player first, so the callbacks must be in place once this returns.
        mediator.OnRegister();
    }

    /// <summary>
    /// Runs after each case, as xUnit creates an instance per case. Without the reset the shipped
    /// table would stay loaded for the next test class that uses the static Localization.
    /// </summary>
    public void Dispose()
    {
        clock.Dispose();
        Localization.ResetForTests();
    }

    private UIMyFieldPlayerActionButtons Buttons => view.myActions!;

    [Fact]
    public void ASelectedPlayerIsOwnOnlyWhenHisClubIsTheOwnClubObjectAndRemovalClearsTheCallbacks()
    {
        var own = Own(17);
        mediator.FieldPlayerSelectedSignal.Dispatch(own);
        Assert.Equal((own, true), (view.Data, view.isMyFieldPlayer));

        // This club has the same id but is another object, and the player no longer counts as own:
        // identity decides, not the id.
        mediator.FieldPlayerSelectedSignal.Dispatch(new FieldPlayerVO { club = new ClubVO { id = myClub.id } });
        Assert.False(view.isMyFieldPlayer);
        // Nothing in this fixture sets a star provider, so one that is present was handed to the
        // view by the mediator.
        Assert.NotNull(view.StarStateProvider);

        mediator.OnRemove();
        // The callbacks have different delegate types, so they are gathered as objects and those
        // still set are counted. A new button callback needs an entry here to be covered.
        Assert.Equal(0, new object?[] { Buttons.OnChangeSellable, Buttons.OnChangeTransferListState, Buttons.OnExtendContractDuration,
            Buttons.OnReleaseFieldPlayer, Buttons.OnMarkToLoan, Buttons.OnManagerAction }.Count(c => c is not null));
    }

    [Fact]
    public void TheProfilesItemAndAppearanceRequestsAreRelayedUntilTheMediatorIsRemoved()
    {
        var player = Own(17);
        var item = new InventoryItemInstanceVO();
        var heard = new List<string>();
        // Listens on the mediator's signals while the test dispatches on the view's own, so an
        // entry appears only if the mediator passed the request on. ReferenceEquals shows that the
        // item itself arrives, not a copy.
        mediator.ConsumeSignal.AddListener((i, p) => heard.Add($"consume {ReferenceEquals(i, item)} {p.lastName}"));
        mediator.CloseInventorySignal.AddListener(() => heard.Add("close"));
        mediator.AcceptAppearanceSignal.AddListener((a, p) => heard.Add($"appearance {p.lastName}"));
        mediator.OpenInventorySignal.AddListener(c => heard.Add("open " + string.Join("+", c.filter)));
        var release = new SceneObject("Release").AddComponent<Larkspire.Ui.UiButton>();
        // Added after registration, but before the inventory request that is expected to disable
        // it.
        Buttons.releaseFieldPlayerButton = release;
        mediator.FieldPlayerSelectedSignal.Dispatch(player);

        view.consumeItemSignal.Dispatch(item, player);
        view.closeInventoryListSignal.Dispatch();
        view.changeAppearanceSignal.Dispatch(new FieldPlayerCustomAppearanceVO { fieldplayer = player });
        view.openInventoryListSignal.Dispatch(new InventoryMenuConfiguration([InventoryItemType.vanityLook]));
        // The list opened: nothing may be changed through the own buttons meanwhile.
        Assert.False(release.IsEnabled);
        // From here on the same view signals must reach nobody. Of the entries compared at the
        // end, the four all stem from the dispatches before this call, so a listener left attached
        // would show up as a fifth.
        mediator.OnRemove();
        view.consumeItemSignal.Dispatch(item, player);
        view.closeInventoryListSignal.Dispatch();
        view.openInventoryListSignal.Dispatch(new InventoryMenuConfiguration([InventoryItemType.vanityLook]));

        Assert.Equal(["consume True Lee", "close", "appearance Lee", "open vanityLook"], heard);
    }

    /// <summary>
    /// Only the middle row warns: a fee of 1 is set and the flag is being cleared. With no fee, or
    /// when the flag is being set, there is no dialog, and the signal goes out in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0L, false, "", "sellable Lee False")]
    [InlineData(1L, false, "error dialog_body_fieldplayer_flag_unsellable_direct_purchase_still_available", "sellable Lee False")]
    [InlineData(1L, true, "", "sellable Lee True")]
    public void ClearingTheSellableFlagWarnsOfAnOpenDirectPurchaseAndDispatchesAnyway(long transferFee, bool sellable, string dialog, string signal)
    {
        var player = Own(17);
        player.transferFee = transferFee;

        Buttons.OnChangeSellable!(player, sellable);

        // Rows hold the bare key here, so any parameters found while matching the text are left
        // out of the comparison.
        Assert.Equal(dialog, Dialog(keyOnly: true));
        Assert.Equal([signal], dispatched);
    }

    // Squad size, age, max age, transfer lockdown, listed before: the dialog (key with its parameters) and what a confirmation dispatches.
    [Theory]
    [InlineData(17, 25, 34, 0, false, "decision dialog_confim_add_to_transfer_list_body|Ann Lee", "list Lee True 0")]
    [InlineData(16, 25, 34, 0, false, "error dialog_transfer_squad_too_small_body|Ann Lee|16", "")]
    [InlineData(16, 32, 34, 0, false, "error dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_to_old|Lee", "")]
    [InlineData(17, 25, 34, 1, false, "error dialog_player_locked_for_transfer_body", "")]
    [InlineData(16, 32, 34, 1, true, "decision dialog_confirm_remove_from_transfer_list_body|Ann Lee|3", "list Lee False 0")]
    public void ListingChecksAgeSquadSizeAndLockdownInTurnAndTakingOffOnlyAsks(int squad, int age, int maxAge, int lockdown, bool listed, string dialog, string signal)
    {
        // The rows fix the order by breaking several conditions at once. With 16 players and age
        // 32 of 34 the age dialog wins over the squad dialog. The last row breaks age, squad and
        // lockdown together and still gets a question, because taking a player off the list checks
        // none of them.
        var player = Own(squad);
        (player.age, player.maxAge, player.transferLockdown) = (age, maxAge, lockdown);
        // A timestamp marks the player as listed and null as not listed; the callback below
        // receives the opposite, that is, the state being asked for.
        player.onTransferListTimeStamp = listed ? 1 : null;
        mediator.FieldPlayerSelectedSignal.Dispatch(player);

        Buttons.OnChangeTransferListState!(player, !listed);
        // Does nothing for the error rows, so their empty signal shows that the rule itself
        // dispatched nothing.
        ConfirmLast();

        Assert.Equal(dialog, Dialog());
        Assert.Equal(signal, string.Join(",", dispatched));
    }

    // Squad size, strength, salary, seasons left, budget.
    [Theory]
    [InlineData(16, 70f, 1000, 1, 1_000_000L, "error dialog_release_squad_too_small_body|Ann Lee|16", "")]
    [InlineData(17, 59.9f, 10_001, 3, 0L, "", "release Lee")]
    [InlineData(17, 60f, 10_001, 3, 15_001L, "", "release Lee")]
    [InlineData(17, 60f, 10_001, 3, 15_000L, "error dialog_message_currency1_missing", "")]
    public void ReleasingNeedsAPlayerMoreThanTheMinimumSquadAndABudgetForHalfTheSalaryStillOwed(int squad, float strength, int salary, int seasons, long budget, string dialog, string signal)
    {
        // Half of 10,001 times 3 is 15,001.5. A budget of 15,001 is enough and 15,000 is not, so
        // the broken half is not charged. At strength 59.9 the same contract is released with a
        // budget of 0, so the cost counts from strength 60 on. The squad size stops the first row
        // although its budget is ample.
        var player = Own(squad);
        (player.strength, player.salary, player.contractRemainingDuration) = (strength, salary, seasons);
        myClub.player!.currency1 = budget;
        mediator.FieldPlayerSelectedSignal.Dispatch(player);

        // There is no confirmation step in this test: a release that passes dispatches its signal
        // directly from the callback.
        Buttons.OnReleaseFieldPlayer!(player);

        Assert.Equal(dialog, Dialog(keyOnly: dialog.StartsWith("error dialog_message", StringComparison.Ordinal)));
        Assert.Equal(signal, string.Join(",", dispatched));
    }

    // Seasons left, morale, joined (days after the season start), season, age, max age, manager action extension.
    [Theory]
    [InlineData(3, 3.0f, -1, true, 25, 34, false, "", "detail negotiation Lee")]
    [InlineData(4, 3.0f, -1, true, 25, 34, false, "error dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_allready_has_maximum_remaining_duration|Lee", "")]
    [InlineData(3, 2.9f, -1, true, 25, 34, false, "error dialog_body_fieldplayer_cannot_extend_contract_duration_because_moral_is_low|3", "")]
    [InlineData(3, 3.0f, 0, true, 25, 34, false, "error dialog_body_fieldplayer_cannot_extend_contract_duration_because_contract_not_old_enough|Lee", "")]
    [InlineData(3, 3.0f, -1, false, 25, 34, false, "error dialog_body_fieldplayer_cannot_extend_season_is_null|Lee", "")]
    [InlineData(3, 3.0f, -1, true, 32, 34, false, "error dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_to_old|Lee", "")]
    [InlineData(3, 3.0f, -1, true, 32, 34, true, "error dialog_body_fieldplayer_cannot_extend_contract_duration_for_manager_points_obsolete|Lee", "")]
    public void AnExtensionChecksContractMoraleAndSeasonThenOpensTheDetailScreenForAYoungEnoughPlayer(int left, float moral, int joinedDays, bool season,
        int age, int maxAge, bool extendedBefore, string dialog, string signal)
    {
        // The first row sits on the passing edge of three limits: three seasons left, morale 3.0
        // and an entry before the season start. The rows after it break one condition each. The
        // last two share the age of 32 and differ only in the earlier manager action extension,
        // which changes the dialog from too old to obsolete.
        var player = Own(17);
        (player.contractRemainingDuration, player.moral, player.age, player.maxAge, player.hasManagerActionContractExtension) = (left, moral, age, maxAge, extendedBefore);
        // With -1 the player joined a day before the season began and may extend; with 0 he joined
        // at the very start, which is already too recent.
        player.entryTimestamp = SeasonStart + joinedDays * 86_400_000L;
        if (!season)
        {
            // Removed before the player is selected, so the rule meets a club without a running
            // season.
            seasons.Current = null;
        }

        mediator.FieldPlayerSelectedSignal.Dispatch(player);
        Buttons.OnExtendContractDuration!(player);

        Assert.Equal(dialog, Dialog());
        Assert.Equal(signal, string.Join(",", dispatched));
    }

    // The failing conditions; each row breaks the named one (and, for "two", the first two).
    [Theory]
    [InlineData("none", "decision dialog_confirm_mark_fp_to_loan_body|Ann Lee", "loan Lee")]
    [InlineData("season", "error dialog_no_running_season_body", "")]
    [InlineData("two", "error dialog_no_running_season_body", "")]
    [InlineData("injured", "error dialog_cannot_loan_injuried_player_body", "")]
    [InlineData("cards", "error dialog_cannot_loan_suspended_player_body", "")]
    [InlineData("progress", "error dialog_season_exceeded_first_half_body", "")]
    [InlineData("exactly", "decision dialog_confirm_mark_fp_to_loan_body|Ann Lee", "loan Lee")]
    [InlineData("tries", "error dialog_max_tries_to_loan_reached_body", "")]
    [InlineData("contract", "error dialog_insufficient_contract_duration_for_loan_body", "")]
    [InlineData("age", "error dialog_player_too_old_to_loan_body", "")]
    [InlineData("lockdown", "error dialog_cannot_loan_new_players_body", "")]
    [InlineData("provided", "error dialog_player_was_already_provided_to_loan_body", "")]
    public void ALoanChecksItsNineConditionsInOrderAndAConfirmedOneIsAnnouncedAndMarked(string broken, string dialog, string signal)
    {
        // Age 22 and two seasons left satisfy the loan limits of 23 and 2, so a row fails only
        // through what the switch below changes.
        var player = Own(17);
        (player.age, player.contractRemainingDuration) = (22, 2);
        // Kept as a float because the limit is compared in single precision; computing the season
        // from the rounded value makes the half come out exact.
        var now = (float)PinnedGameClock.StartMs;
        // The season's length is chosen so that its half ends exactly at now, in single precision.
        var start = (long)(now - (float)86_400_000L * 8);
        seasons.Current!.startTime = start;
        // The season lasts twice the time already elapsed, about 16 days with 8 gone, so progress
        // is exactly 0.5. That still passes, as the limit must be exceeded.
        seasons.Current.endTime = start + 2 * (long)(now - start);
        // The rows "none" and "exactly" match no case and run with the setup above, which already
        // stands at exactly half the season.
        switch (broken)
        {
            case "season": seasons.Current = null; break;
            // Breaks the season and the injury together; the season dialog must come first.
            case "two": seasons.Current = null; player.injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 1 }; break;
            // An injury ending one millisecond after now is still running.
            case "injured": player.injury = new InjuryVO { endTime = PinnedGameClock.StartMs + 1 }; break;
            case "cards": player.receivedCards = [new CardVO()]; break;
            // Ends the season 524,288 ms earlier, which moves its half 262,144 ms back, to just
            // before now. A much smaller step might be lost in single precision.
            case "progress": seasons.Current.endTime = seasons.Current.endTime - 2 * 262_144; break;
            case "tries": myClub.triesToLoanFp = 3; break;
            case "contract": player.contractRemainingDuration = 1; break;
            case "age": player.age = 24; break;
            case "lockdown": player.transferLockdown = 1; break;
            case "provided": player.providedToLoan = true; break;
        }

        mediator.FieldPlayerSelectedSignal.Dispatch(player);
        Buttons.OnMarkToLoan!(player);
        // Taken before confirming, because the confirmation adds a toast that would then be the
        // last entry. When nothing was shown this is a default tuple, which Describe turns into an
        // empty string.
        var decision = dialogs.Shown.LastOrDefault();
        ConfirmLast();

        Assert.Equal(dialog, Describe(decision, keyOnly: false));
        Assert.Equal(signal, string.Join(",", dispatched));
        // The first entry is the decision or error, so the search for the toast starts after it.
        // Null is expected when no loan was made, and SingleOrDefault throws if the toast came
        // twice.
        Assert.Equal(signal.Length > 0 ? Localization.Get("toast_notify_field_player_marked_to_loan") : null,
            dialogs.Shown.Skip(1).Where(d => d.Kind == "info").Select(d => d.Text).SingleOrDefault());
    }

    // Prices loaded, morale, manager points.
    [Theory]
    [InlineData(false, 5f, 5, "error dialog_body_fieldplayer_buff_morale_for_manager_points_obsolete|Lee", "")]
    [InlineData(true, 9f, 5, "error dialog_body_fieldplayer_buff_morale_for_manager_points_maximum_morale|Lee", "")]
    [InlineData(true, 3f, 5, "decision dialog_body_fieldplayer_buff_morale_for_manager_points|Lee|5", "action buffFieldPlayerMorale Lee")]
    [InlineData(true, 5f, 5, "decision dialog_body_fieldplayer_buff_morale_for_manager_points|Lee|5", "action buffFieldPlayerMorale Lee")]
    [InlineData(true, 5f, 4, "error dialog_body_fieldplayer_debuff_morale_for_manager_points_without_manager_points|Lee", "")]
    public void TheMoraleActionNeedsItsPriceRoomAboveTheMoraleAndEnoughManagerPoints(bool prices, float moral, long points, string dialog, string signal)
    {
        if (!prices)
        {
            // Without prices the action has no cost to look up, and the rule answers with the
            // obsolete dialog.
            managerActions.Properties = null;
        }

        var player = Own(17);
        // Morale 9 leaves no room and is refused, while 3 and 5 lead to the question about
        // spending the points.
        player.moral = moral;
        accounts.MyPlayer!.mp = points;

        Buttons.OnManagerAction!(player);
        ConfirmLast();

        Assert.Equal(dialog, Dialog());
        Assert.Equal(signal, string.Join(",", dispatched));
    }

    [Fact]
    public void ErrorDialogsHaveNoCallbackAndACancelledDecisionDoesNothing()
    {
        // Sixteen players are the minimum, so this release ends in the squad size error, the first
        // dialog shown.
        var player = Own(16);
        mediator.FieldPlayerSelectedSignal.Dispatch(player);
        Buttons.OnReleaseFieldPlayer!(player);
        // The club already has 16 players, so Own adds nobody and returns a player who is not in
        // the model. That is enough here, as taking him off the list only asks.
        player = Own(1);
        player.onTransferListTimeStamp = 1;
        mediator.FieldPlayerSelectedSignal.Dispatch(player);
        Buttons.OnChangeTransferListState!(player, false);

        // Entry 0 is the release error and entry 1 the decision. The decision's Confirm is never
        // called, so the list of signals must still be empty.
        Assert.Null(dialogs.Shown[0].Confirm);
        Assert.Null(dialogs.Shown[1].Cancel);
        Assert.Empty(dispatched);
    }

    // A club of the given size whose last player is Ann Lee, 25 of at most 34, strong enough and on a two-season contract.
    private FieldPlayerVO Own(int squad)
    {
        FieldPlayerVO? last = null;
        // Counts from the players already in the club, so the squad is filled up to the size and
        // not by it: Own(17) on a new fixture adds 17, and a later Own(16) adds none.
        for (var i = fieldPlayers.CountByClubId(myClub.id); i < squad; i++)
        {
            last = new FieldPlayerVO { id = ObjectId.Random(), club = myClub, updateTimeStamp = 1f };
            fieldPlayers.Add(last);
        }

        // Reached with null when the club was large enough already; the new player belongs to the
        // club but is not added to the model, so the count stays as it is. Only the returned
        // player gets a name and values, the fillers keep their defaults.
        last ??= new FieldPlayerVO { id = ObjectId.Random(), club = myClub, updateTimeStamp = 1f };
        (last.firstName, last.lastName, last.age, last.maxAge, last.strength, last.contractRemainingDuration, last.moral) = ("Ann", "Lee", 25, 34, 70f, 2, 5f);
        return last;
    }

    /// <summary>
    /// Plays the user's yes on the newest dialog. Errors, toasts, decisions without a callback and
    /// an empty list fall through, so it can follow any action.
    /// </summary>
    private void ConfirmLast()
    {
        if (dialogs.Shown.LastOrDefault() is { Kind: "decision", Confirm: { } confirm })
        {
            confirm();
        }
    }

    /// <summary>
    /// Reads the first dialog rather than the last, so what a confirmation shows afterwards does
    /// not disturb the comparison.
    /// </summary>
    private string Dialog(bool keyOnly = false) => Describe(dialogs.Shown.FirstOrDefault(), keyOnly);

    // "kind key|parameters": the key and the parameters whose formatting gives the dialog's text; "" for no dialog.
    private static string Describe((string Kind, string Text, string? Headline, Action? Confirm, Action? Cancel) shown, bool keyOnly)
    {
        // FirstOrDefault on an empty list gives a tuple whose fields are null, so a missing Kind
        // means that no dialog was shown.
        if (shown.Kind is null)
        {
            return string.Empty;
        }

        // The dialogs record only the finished text, so every key is formatted with every
        // parameter set until one gives that text. The first match wins: of two keys with equal
        // texts, the one earlier in the CSV is reported.
        foreach (var key in Keys)
        {
            foreach (var parameters in Parameters)
            {
                var text = parameters.Length == 0 ? Localization.Get(key) : Localization.Format(key, parameters);
                if (text == shown.Text)
                {
                    return shown.Kind + " " + (keyOnly || parameters.Length == 0 ? key : key + "|" + string.Join("|", parameters));
                }
            }
        }

        // No key and parameter set gave the text. Returning it behind a question mark lets the
        // failed assertion show what was really displayed.
        return shown.Kind + " ?" + shown.Text;
    }

    /// <summary>
    /// The argument lists the expected rows use. Order matters, since the first match is reported:
    /// the empty list comes first, and a name alone precedes the name with a number. A row with new
    /// parameters needs its list here, or its text is not recognised.
    /// </summary>
    private static readonly object[][] Parameters = [[], ["Lee"], [3], ["Ann Lee"], ["Ann Lee", 16], ["Ann Lee", 3], ["Lee", 5]];

    /// <summary>
    /// Read once for the class from the same CSV the constructor loads, taking what stands before
    /// the first comma of each line. The toast key lacks the dialog prefix, so the loan test looks
    /// its text up directly.
    /// </summary>
    private static readonly string[] Keys = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "assets", "localization", "Localization.csv"))
        .Select(line => line.Split(',')[0]).Where(key => key.StartsWith("dialog_", StringComparison.Ordinal)).ToArray();
}
