/*
 * Passes a selected or updated player to the profile view together with the answer whether he
 * plays for the manager's club, and links the view's inventory and look signals to the shared
 * ones. OnRegister also hands the own-player buttons their callbacks, which read the club, season,
 * configuration and player models before they act. The contract and loan checks sit in refusal
 * methods of their own, which return null when nothing objects. Error and Decide turn the outcome
 * into dialogs, and OnRemove takes back what OnRegister connected.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.squad.config;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// Shows the selected player in the profile and decides the own player's six actions: each rule checks its
/// conditions in a fixed order, the first that fails explains itself in an error dialog, and one that passes asks
/// where it must and dispatches the signal whose command does the work.
/// </summary>
public class FieldPlayerProfileMediator : Mediator
{
    /// <summary>
    /// The lowest morale that still allows an extension: 2.9 is refused, 3.0 passes. The refusal
    /// text shows it as a whole number, so a fraction would be cut off there.
    /// </summary>
    public const float MinExtensionMoral = 3f;
    /// <summary>
    /// The first remaining duration that is refused: 4 is already too long, 3 can still be
    /// extended.
    /// </summary>
    public const int MaxExtensionRemainingDuration = 4;

    [Inject]
    public FieldPlayerProfileView View { get; set; } = null!;

    [Inject]
    public FieldPlayerSelectedSignal FieldPlayerSelectedSignal { get; set; } = null!;

    [Inject]
    public SetFieldPlayerTransferListStateSignal OfferFieldPlayerSignal { get; set; } = null!;

    [Inject]
    public SetFieldPlayerSellableStateSignal SetFieldPlayerSellableSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal FieldPlayerUpdateSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerReleaseSignal FieldPlayerReleaseSignal { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal SwitchMenuSignal { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public MarkFieldPlayerToLoanSignal MarkFpToLoanSigal { get; set; } = null!;

    [Inject]
    public IManagerActionModel ManagerActionModel { get; set; } = null!;

    [Inject]
    public ApplyManagerActionSignal ApplyManagerActionSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    [Inject]
    public ConsumeItemSignal ConsumeSignal { get; set; } = null!;

    [Inject]
    public CloseInventoryListSignal CloseInventorySignal { get; set; } = null!;

    [Inject]
    public OpenInventoryListSignal OpenInventorySignal { get; set; } = null!;

    [Inject]
    public AcceptAppearanceSignal AcceptAppearanceSignal { get; set; } = null!;

    /// <summary>
    /// Gives null both for an unset reference and for one that no longer exists, so callers need a
    /// single check.
    /// </summary>
    private UIMyFieldPlayerActionButtons? Buttons => EngineObject.Exists(View.myActions) ? View.myActions : null;

    /// <summary>
    /// The player on display, which the rules prefer for names and for the negotiation screen over
    /// the one a button passes in.
    /// </summary>
    private FieldPlayerVO? Shown => View.Data;

    /// <summary>
    /// Each listener added here has its counterpart in OnRemove; a new one must go into both, or
    /// the signal keeps calling a removed mediator.
    /// </summary>
    public override void OnRegister()
    {
        FieldPlayerSelectedSignal.AddListener(Show);
        FieldPlayerUpdateSignal.AddListener(OnFieldPlayerUpdated);
        CloseInventorySignal.AddListener(View.OnListWasClosed);
        // Closing makes a round trip: the view's request goes out on the shared signal, which also
        // calls View.OnListWasClosed. The view therefore resets in the same way whoever closes the
        // list.
        View.closeInventoryListSignal.AddListener(CloseInventorySignal.Dispatch);
        OpenInventorySignal.AddListener(OnListWasOpened);
        View.openInventoryListSignal.AddListener(OpenInventorySignal.Dispatch);
        View.consumeItemSignal.AddListener(ConsumeSignal.Dispatch);
        View.changeAppearanceSignal.AddListener(OnAppearanceAccepted);
        if (Buttons is { } buttons)
        {
            // The callbacks are assigned, not added, so each button event has one handler, and
            // ClearCallbacks drops them together in OnRemove.
            buttons.OnChangeSellable = OnSellableStateChanged;
            buttons.OnChangeTransferListState = OnTransferListStateChanged;
            buttons.OnExtendContractDuration = OnContractExtension;
            buttons.OnReleaseFieldPlayer = OnRelease;
            buttons.OnMarkToLoan = OnLoan;
            buttons.OnManagerAction = OnManagerAction;
            buttons.messages = MessageFactory;
        }

        // Needed before a player is shown: without a provider the view logs an error and leaves
        // the star background as it was.
        View.StarStateProvider = new FieldPlayerStarStateProvider(fieldPlayerModel);
    }

    public override void OnRemove()
    {
        FieldPlayerSelectedSignal.RemoveListener(Show);
        FieldPlayerUpdateSignal.RemoveListener(OnFieldPlayerUpdated);
        CloseInventorySignal.RemoveListener(View.OnListWasClosed);
        View.closeInventoryListSignal.RemoveListener(CloseInventorySignal.Dispatch);
        OpenInventorySignal.RemoveListener(OnListWasOpened);
        View.openInventoryListSignal.RemoveListener(OpenInventorySignal.Dispatch);
        View.consumeItemSignal.RemoveListener(ConsumeSignal.Dispatch);
        View.changeAppearanceSignal.RemoveListener(OnAppearanceAccepted);
        Buttons?.ClearCallbacks();
    }

    private void OnListWasOpened(InventoryMenuConfiguration configuration) => View.OnListWasOpened(configuration.filter);

    private void OnAppearanceAccepted(FieldPlayerCustomAppearanceVO appearance)
    {
        // A look that names no player is dropped, because the signal needs both. The view fills
        // the name in whenever it resets its preview.
        if (appearance.fieldplayer is { } player)
        {
            AcceptAppearanceSignal.Dispatch(appearance, player);
        }
    }

    private void Show(FieldPlayerVO? player)
    {
        // Data goes first, because the isMyFieldPlayer setter reads the stored player for the
        // vanity toggle and the item slots.
        View.Data = player;
        // Ownership is decided by the club object itself, not by its id, and is false while the
        // manager has no club.
        View.isMyFieldPlayer = player is not null && ClubModel.MyClub is { } mine && ReferenceEquals(player.club, mine);
    }

    private void OnFieldPlayerUpdated(FieldPlayerVO player)
    {
        // Updates arrive for other players too; only the very object on display is drawn again,
        // which also works out afresh whose he is.
        if (ReferenceEquals(player, View.Data))
        {
            Show(player);
        }
    }

    /// <summary>
    /// Counted anew at each read, so a rule sees the squad as it is when the button is pressed.
    /// </summary>
    private int OwnSquadSize => fieldPlayerModel.CountByClubId(ClubModel.MyClub?.id);

    /// <summary>
    /// While no transfer configuration is loaded, the rules run on the default values of a new
    /// TransferPropertyVO.
    /// </summary>
    private TransferPropertyVO TransferRules => ConfigModel.TransferConfiguration ?? new TransferPropertyVO();

    private void OnSellableStateChanged(FieldPlayerVO player, bool sellable)
    {
        // Information only: a player with a direct purchase fee can still be bought, and the new
        // state is dispatched below all the same.
        if (!sellable && player.transferFee > 0)
        {
            Error("dialog_body_fieldplayer_flag_unsellable_direct_purchase_still_available", "dialog_header_fieldplayer_flag_unsellable_direct_purchase_still_available");
        }

        SetFieldPlayerSellableSignal.Dispatch(player, sellable);
    }

    private void OnTransferListStateChanged(FieldPlayerVO player, bool listing)
    {
        // The rule works on the player on display, and without one nothing happens.
        if (Shown is not { } shown)
        {
            return;
        }

        // Taking him off the list needs no checks, only a yes to a question that names the
        // cooldown. The claim is sent as 0.
        if (!listing)
        {
            Decide(Localization.Format("dialog_confirm_remove_from_transfer_list_body", shown.name, TransferRules.transferMarketCooldownDuration),
                Localization.Format("dialog_confirm_remove_from_transfer_list_headline", shown.name), () => OfferFieldPlayerSignal.Dispatch(shown, false, 0L));
            return;
        }

        // He needs more than two years before his maximum age: with a maxAge of 35, 33 is refused
        // (33 + 2 = 35) and 32 passes.
        if (shown.age + 2 >= shown.maxAge)
        {
            Error(Localization.Format("dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_to_old", shown.lastName), "dialog_header_fieldplayer_to_old", true);
        }
        else if (OwnSquadSize <= TransferRules.minSquadSize)
        {
            // Reaching the minimum is already too few, since a sale would take one away: with a
            // minimum of 16, a squad of 16 is refused and 17 passes.
            Error(Localization.Format("dialog_transfer_squad_too_small_body", shown.name, TransferRules.minSquadSize), "dialog_transfer_squad_too_small_headline", true);
        }
        else if (shown.transferLockdown > 0)
        {
            Error("dialog_player_locked_for_transfer_body", "dialog_player_locked_for_transfer_headline");
        }
        else if (EngineObject.Exists(View.messageFactory))
        {
            // With a message factory on the view the manager also enters the amount he claims, and
            // OnClaimChosen lists the player with it.
            View.messageFactory.ShowInputMessage(Localization.Format("dialog_confim_add_to_transfer_list_with_claim_body", shown.name),
                Text("dialog_confim_add_to_transfer_list_headline"), shown, value => OnClaimChosen(shown, value), null);
        }
        else
        {
            // Without that input dialog a plain question remains, and the player is listed with a
            // claim of 0.
            Decide(Localization.Format("dialog_confim_add_to_transfer_list_body", shown.name), Text("dialog_confim_add_to_transfer_list_headline"),
                () => OfferFieldPlayerSignal.Dispatch(shown, true, 0L));
        }
    }

    private void OnClaimChosen(FieldPlayerVO player, string value)
    {
        // Only a plain whole number counts, whatever the device's language: "1500" passes, "1,500"
        // and "1.5" do not. Otherwise nothing is listed and only a warning is logged.
        if (long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var claim))
        {
            OfferFieldPlayerSignal.Dispatch(player, true, claim);
        }
        else
        {
            GameLog.Warning("Claim dialog gave no amount: " + value);
        }
    }

    /// <summary>
    /// Squad size is checked before money, and a player who passes both is released without a
    /// question from this method.
    /// </summary>
    private void OnRelease(FieldPlayerVO player)
    {
        var minimum = TransferRules.minSquadSize;
        if (OwnSquadSize <= minimum)
        {
            Error(Localization.Format("dialog_release_squad_too_small_body", (Shown ?? player).name, minimum), "dialog_release_squad_too_small_headline", true);
        }
        else if ((ClubModel.MyClub?.player?.currency1 ?? 0L) < UIMyFieldPlayerActionButtons.ReleaseCost(player))
        {
            // A missing club or manager counts as a balance of 0. A balance equal to the release
            // cost is enough, because only a smaller one is refused.
            Error("dialog_message_currency1_missing", "dialog_headline_currency1_missing");
        }
        else
        {
            FieldPlayerReleaseSignal.Dispatch(player);
        }
    }

    /// <summary>
    /// Extends nothing itself: a player who passes is handed to the detail screen in its
    /// negotiation state.
    /// </summary>
    private void OnContractExtension(FieldPlayerVO player)
    {
        if (ContractExtensionRefusal(player) is { } refusal)
        {
            // The refusal carries keys and one parameter; the body is formatted here, so Error
            // must take it as finished text.
            Error(Localization.Format(refusal.Body, refusal.Parameter), refusal.Headline, true);
            return;
        }

        // The same age limit as for the transfer list: with a maxAge of 35, a player of 32 goes to
        // the negotiation and one of 33 gets the message below.
        if (player.age + 2 < player.maxAge)
        {
            SwitchMenuSignal.Dispatch(new ContentChangeData
            {
                prefab = View.playerDetailTemplate,
                contextData = new FieldPlayerDetailSetup { state = FieldPlayerDetailState.negotiation, fieldPlayer = Shown ?? player },
            });
            return;
        }

        // Too old either way; the flag only chooses which of two explanations he gets, and body
        // and headline share the key.
        var key = player.hasManagerActionContractExtension
            ? "fieldplayer_cannot_extend_contract_duration_for_manager_points_obsolete"
            : "fieldplayer_cannot_extend_contract_duration_because_he_is_to_old";
        Error(Localization.Format("dialog_body_" + key, player.lastName), "dialog_headline_" + key, true);
    }

    /// <summary>
    /// Returns the keys and the parameter of the first objection, or null when there is none. Age
    /// is left to the caller.
    /// </summary>
    private (string Body, string Headline, object? Parameter)? ContractExtensionRefusal(FieldPlayerVO player)
    {
        var season = SeasonModel.Current;
        // The first matching arm wins. The arm for a missing season must stay above the one that
        // reads season.startTime. A player without a role promise passes the promise arm, since
        // the pattern needs a promise that is not evaluated. One who joined at or after the
        // season's start is refused, one who joined before it is not.
        return player switch
        {
            { contractRemainingDuration: >= MaxExtensionRemainingDuration } => Refusal("he_allready_has_maximum_remaining_duration", player.lastName),
            { moral: < MinExtensionMoral } => ("dialog_body_fieldplayer_cannot_extend_contract_duration_because_moral_is_low",
                "dialog_header_fieldplayer_cannot_extend_contract_duration_because_moral_is_low", (int)MinExtensionMoral),
            { wontExtendCurrentContract: true } => ("dialog_body_fieldplayer_decided_not_to_extend_contract", "dialog_headline_fieldplayer_decided_not_to_extend_contract", player.lastName),
            { isInContractExtensionConsideration: true } => ("dialog_body_fieldplayer_considers_to_extend_contract", "dialog_headline_fieldplayer_considers_to_extend_contract", player.lastName),
            { rolePromise.evaluated: false } => Refusal("promise_not_evaluated", player.lastName),
            _ when season is null => ("dialog_body_fieldplayer_cannot_extend_season_is_null", "dialog_headline_fieldplayer_cannot_extend_season_is_null", player.lastName),
            _ when player.entryTimestamp >= season.startTime => ("dialog_body_fieldplayer_cannot_extend_contract_duration_because_contract_not_old_enough",
                "dialog_headline_fieldplayer_cannot_extend_contract_duration_because_promise_contract_not_old_enough", player.lastName),
            _ => null,
        };
    }

    /// <summary>
    /// For reasons whose body and headline keys differ only in their prefix; the other arms spell
    /// out both keys because theirs do not follow that pattern.
    /// </summary>
    private static (string Body, string Headline, object? Parameter) Refusal(string reason, object? parameter) =>
        ("dialog_body_fieldplayer_cannot_extend_contract_duration_because_" + reason, "dialog_headline_fieldplayer_cannot_extend_contract_duration_because_" + reason, parameter);

    private void OnLoan(FieldPlayerVO player)
    {
        if (LoanRefusal(player) is { } refusal)
        {
            Error(refusal + "_body", refusal + "_headline");
            return;
        }

        // Marking and its toast happen only on confirmation, and the toast is requested before the
        // signal is dispatched.
        Decide(Localization.Format("dialog_confirm_mark_fp_to_loan_body", (Shown ?? player).name), Text("dialog_confirm_mark_fp_to_loan_headline"), () =>
        {
            MessageFactory.ShowDefaultInfoMessage(Text("toast_notify_field_player_marked_to_loan"), null, null);
            MarkFpToLoanSigal.Dispatch(player);
        });
    }

    /// <summary>
    /// Returns the common beginning of two keys, to which OnLoan adds "_body" and "_headline", or
    /// null when the loan is allowed.
    /// </summary>
    private string? LoanRefusal(FieldPlayerVO player)
    {
        var rules = ConfigModel.FPLoanConfiguration ?? new FPLoanConfigurationVO();
        var season = SeasonModel.Current;
        // Must come first, because the time limit below is worked out from the season's start and
        // end.
        if (season is null)
        {
            return "dialog_no_running_season";
        }

        // In single precision, as the rule was tuned: the last allowed moment is the end of the given share exactly.
        var lastLoanTime = season.startTime + (rules.maxSeasonProgress * (float)(season.endTime - season.startTime));
        // The first matching arm gives the reason. With a season from 1000 to 3000 and a share of
        // 0.5 the limit is 1000 + 0.5 × 2000 = 2000: at 2000 a loan is still allowed, later it is
        // not. Contract duration and age may equal their limits, while the number of tries must
        // stay below its own. A missing card list counts as no cards.
        return player switch
        {
            { isInjured: true } => "dialog_cannot_loan_injuried_player",
            { receivedCards.Count: > 0 } => "dialog_cannot_loan_suspended_player",
            _ when (float)GameTimer.Now > lastLoanTime => "dialog_season_exceeded_first_half",
            _ when (ClubModel.MyClub?.triesToLoanFp ?? 0) >= rules.maxTriesToLoanFp => "dialog_max_tries_to_loan_reached",
            _ when player.contractRemainingDuration < rules.minContractDuration => "dialog_insufficient_contract_duration_for_loan",
            _ when player.age > rules.maxAge => "dialog_player_too_old_to_loan",
            { transferLockdown: >= 1 } => "dialog_cannot_loan_new_players",
            { providedToLoan: true } => "dialog_player_was_already_provided_to_loan",
            _ => null,
        };
    }

    private void OnManagerAction(FieldPlayerVO player)
    {
        const ManagerActionType action = ManagerActionType.buffFieldPlayerMorale;
        // The action needs a property entry as well as a state that is not obsolete. The null
        // check also lets the branches below read the property's price.
        if (!ManagerActionModel.TryGetPropertyByType(action, out var property) || property is null
            || ManagerActionModel.GetManagerActionState(action, SeasonModel.Current) == ManagerActionState.obsolete)
        {
            Error(Localization.Format("dialog_body_fieldplayer_buff_morale_for_manager_points_obsolete", player.lastName),
                "dialog_headline_fieldplayer_buff_morale_for_manager_points_obsolete", true);
        }
        else if (player.moral > (fieldPlayerModel.balancing?.criticalMoralThreshold ?? 0) && player.moral >= fieldPlayerModel.GetMaximumMorale(player))
        {
            // Full morale refuses the boost only above the critical threshold. With threshold and
            // maximum both at 3, a morale of 3 is not above 3, so the boost stays open. Without
            // balancing data the threshold is 0.
            Error(Localization.Format("dialog_body_fieldplayer_buff_morale_for_manager_points_maximum_morale", player.lastName),
                "dialog_headline_fieldplayer_buff_morale_for_manager_points_maximum_morale", true);
        }
        else if ((PlayerModel.MyPlayer?.mp ?? 0L) >= property.managerPoints)
        {
            // Points equal to the price are enough. Nothing is deducted here; the signal goes out
            // once the manager confirms.
            Decide(Localization.Format("dialog_body_fieldplayer_buff_morale_for_manager_points", player.lastName, property.managerPoints),
                Text("dialog_headline_fieldplayer_buff_morale_for_manager_points"), () => ApplyManagerActionSignal.Dispatch(action, player));
        }
        else
        {
            Error(Localization.Format("dialog_body_fieldplayer_debuff_morale_for_manager_points_without_manager_points", player.lastName),
                "dialog_headline_fieldplayer_debuff_morale_for_manager_points_without_manager_points", true);
        }
    }

    /// <summary>
    /// A key without a translation is shown as it stands, so the dialog is never left without text.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;

    /// <summary>
    /// The headline is always a key. The body is a key too unless bodyIsText is set, which callers
    /// do after Localization.Format so that finished text is not looked up again.
    /// </summary>
    private void Error(string body, string headline, bool bodyIsText = false) =>
        MessageFactory.ShowDefaultErrorMessage(bodyIsText ? body : Text(body), Text(headline), null, false);

    /// <summary>
    /// Unlike Error, this takes finished text for both question and headline, so callers translate
    /// first.
    /// </summary>
    private void Decide(string question, string headline, Action confirm) =>
        MessageFactory.ShowDefaultDecisionMessage(question, headline, null, null, confirm, null, false);
}
