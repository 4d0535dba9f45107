/*
 * Drives the buttons for managing an own player. Setting Data runs Render or RenderNone, which
 * decide what is visible and enabled. OnCreate attaches the click methods; these check the
 * player's state again, show an error or a question where needed, and otherwise invoke the
 * installed callback. Some callback setters write the same enabled flags as Render, so the later
 * of the two wins, and assigning Data after the callbacks gives the state that fits the player.
 * The static helpers hold the rules on listing, cool-down and release cost.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// The action buttons of an own player. The bar shows and enables its buttons by the player's record and refuses
/// the plain cases itself; everything else goes to the callbacks the profile's mediator installs. A callback the
/// mediator has cleared does nothing.
/// </summary>
public class UIMyFieldPlayerActionButtons : Behaviour, IRenderer<FieldPlayerVO?>
{
    /// <summary>
    /// One threshold serves two rules: below it a player cannot be put on the transfer list, and
    /// his release is free.
    /// </summary>
    public const float FreeReleaseStrength = FieldPlayerVO.MIN_TRANSFER_MARKET_STRENGTH;
    /// <summary>
    /// Converts the millisecond difference of two time stamps into hours: 60 × 60 × 1000.
    /// </summary>
    public const long MillisecondsPerHour = 3_600_000L;

    public UiButton? extendContractDurationButton;
    public UiButton? addFieldPlayerToTransferMarketButton;
    public UiButton? removeFieldPlayerFromTransferMarketButton;
    public UiButton? releaseFieldPlayerButton;
    public UiButton? markFieldPlayerAsSellableButton;
    public UiButton? markFieldPlayerAsUnsellableButton;
    public UiButton? markToLoanButton;
    public UiButton? managerActionButton;

    public IUiMessageFactory messages = new DefaultUiMessageFactory();

    public readonly CurrencyFormatter compensationFormatter = new();

    private Action<FieldPlayerVO, bool>? onChangeSellable;
    private Action<FieldPlayerVO, bool>? onChangeTransferListState;
    private Action<FieldPlayerVO>? onExtendContractDuration;
    private FieldPlayerVO? _data;

    public Action<FieldPlayerVO, bool>? OnChangeSellable
    {
        get => onChangeSellable;
        // Both buttons of the pair follow the callback alone here; which of them is visible is up
        // to Render.
        set
        {
            onChangeSellable = value;
            SetEnabled(markFieldPlayerAsSellableButton, value is not null);
            SetEnabled(markFieldPlayerAsUnsellableButton, value is not null);
        }
    }

    public Action<FieldPlayerVO, bool>? OnChangeTransferListState
    {
        get => onChangeTransferListState;
        // Looks only at the callback, not at a cool-down or listing; Render decides those when the
        // player is set.
        set
        {
            onChangeTransferListState = value;
            SetEnabled(addFieldPlayerToTransferMarketButton, value is not null);
            SetEnabled(removeFieldPlayerFromTransferMarketButton, value is not null);
        }
    }

    public Action<FieldPlayerVO>? OnExtendContractDuration
    {
        get => onExtendContractDuration;
        set
        {
            onExtendContractDuration = value;
            // Stays on even for null, unlike the buttons above; a click then gets as far as the
            // empty callback and ends there.
            SetEnabled(extendContractDurationButton, true);
        }
    }

    public Action<FieldPlayerVO>? OnReleaseFieldPlayer { get; set; }

    public Action<FieldPlayerVO>? OnMarkToLoan { get; set; }

    public Action<FieldPlayerVO>? OnManagerAction { get; set; }

    public FieldPlayerVO? Data
    {
        get => _data;
        // Draws anew on each assignment, even of the same object, so assigning a changed record
        // again is the way to refresh the bar.
        set
        {
            _data = value;
            if (value is null)
            {
                RenderNone();
            }
            else
            {
                Render(value);
            }
        }
    }

    /// <summary>On the list while its end has not passed; an end equal to now still counts.</summary>
    public static bool IsOnTransferList(FieldPlayerVO player) => player.onTransferListEndTimeStamp is { } end && end >= GameTimer.Now;

    /// <summary>
    /// A listed player is never cooling down, whatever his cool-down stamp says. The end itself is
    /// already free: with a stamp of 1000, time 999 is cooling down and 1000 is not. No stamp means
    /// no cool-down.
    /// </summary>
    public static bool IsCoolingDown(FieldPlayerVO player) =>
        !IsOnTransferList(player) && player.onTransferListCooldownTimeStamp is { } until && GameTimer.Now < until;

    /// <summary>
    /// The threshold itself is enough strength; a player exactly at it can be removed.
    /// </summary>
    public static bool IsRemovable(FieldPlayerVO player) =>
        player.strength >= FreeReleaseStrength && !IsCoolingDown(player) && !player.inLoanProcess;

    /// <summary>What the release costs: nothing for a weak player, else half the salary still owed, truncated.</summary>
    public static long ReleaseCost(FieldPlayerVO player) =>
        player.strength < FreeReleaseStrength ? 0L : (long)player.salary * player.contractRemainingDuration / 2;

    /// <summary>The whole hours of the cool-down left, in single precision, halves to even.</summary>
    public static int CooldownHoursLeft(long until) => (int)MathF.Round((float)(until - GameTimer.Now) / MillisecondsPerHour, MidpointRounding.ToEven);

    protected override void OnCreate()
    {
        // Only for a bar created without a player; if Data came earlier, what Render showed must
        // not be hidden again.
        if (_data is null)
        {
            ShowParent(addFieldPlayerToTransferMarketButton, false);
            ShowParent(releaseFieldPlayerButton, false);
        }

        DialogText.OnClick(extendContractDurationButton, OnExtendContractDurationButton);
        DialogText.OnClick(addFieldPlayerToTransferMarketButton, OnAddFieldPlayerToTransferMarketButton);
        DialogText.OnClick(removeFieldPlayerFromTransferMarketButton, OnRemoveFieldPlayerFromTransferMarketButton);
        DialogText.OnClick(releaseFieldPlayerButton, OnReleaseFieldPlayerClick);
        DialogText.OnClick(markFieldPlayerAsSellableButton, OnMarkFieldPlayerAsSellableButton);
        DialogText.OnClick(markFieldPlayerAsUnsellableButton, OnMarkFieldPlayerAsUnsellableButton);
        DialogText.OnClick(markToLoanButton, OnMarkToLoanButtonClick);
        DialogText.OnClick(managerActionButton, OnManagerActionButtonClick);
        // The callbacks may have been set before creation or not at all, so these buttons start
        // out according to what is stored.
        SetEnabled(markFieldPlayerAsSellableButton, onChangeSellable is not null);
        SetEnabled(markFieldPlayerAsUnsellableButton, onChangeSellable is not null);
        SetEnabled(removeFieldPlayerFromTransferMarketButton, onChangeTransferListState is not null);
        SetEnabled(extendContractDurationButton, true);
    }

    protected override void OnDestroy()
    {
        foreach (var button in new[] { extendContractDurationButton, addFieldPlayerToTransferMarketButton, removeFieldPlayerFromTransferMarketButton,
                     releaseFieldPlayerButton, markFieldPlayerAsSellableButton, markFieldPlayerAsUnsellableButton, markToLoanButton, managerActionButton })
        {
            if (Exists(button))
            {
                // Drops the handlers attached in OnCreate, which would otherwise keep pointing at
                // this destroyed bar.
                button.OnClick.Clear();
            }
        }
    }

    /// <summary>
    /// Goes through the properties rather than the fields, so the sellable and transfer list
    /// buttons are switched off along with their callbacks.
    /// </summary>
    public void ClearCallbacks()
    {
        OnChangeSellable = null;
        OnChangeTransferListState = null;
        OnExtendContractDuration = null;
        OnReleaseFieldPlayer = null;
        OnMarkToLoan = null;
        OnManagerAction = null;
    }

    /// <summary>
    /// Does not look at the player: a sold one is turned down by a message on the click instead.
    /// </summary>
    public void SetContractDurationButtonStatus(FieldPlayerVO? player) => SetEnabled(extendContractDurationButton, true);

    /// <summary>While the inventory list is open nothing may be changed; setting the player again restores the buttons.</summary>
    public void DisableAllButtons()
    {
        // Touches only the enabled flags and not the visibility, so the bar keeps its shape while
        // locked.
        foreach (var button in new[] { extendContractDurationButton, addFieldPlayerToTransferMarketButton, removeFieldPlayerFromTransferMarketButton,
                     releaseFieldPlayerButton, markFieldPlayerAsSellableButton, markFieldPlayerAsUnsellableButton, markToLoanButton, managerActionButton })
        {
            SetEnabled(button, false);
        }
    }

    public void OnExtendContractDurationButton()
    {
        if (_data is not { } player)
        {
            return;
        }

        // Render leaves this button on for a sold player, so the refusal has to happen here.
        if (player.isSold)
        {
            Error("dialog_headline_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold",
                Localization.Format("dialog_body_fieldplayer_cannot_extend_contract_duration_because_he_is_allready_sold", player.lastName));
            return;
        }

        onExtendContractDuration?.Invoke(player);
    }

    public void OnAddFieldPlayerToTransferMarketButton()
    {
        if (_data is not { } player)
        {
            return;
        }

        // The first matching arm wins, so the order sets which reason is shown: a player who is
        // both too weak and in a loan process is reported as too weak. A cool-down has no arm,
        // since Render disables the button for it.
        var refusal = player switch
        {
            { strength: < FreeReleaseStrength } => ("dialog_header_fieldplayer_to_weak", "dialog_body_fieldplayer_to_weak"),
            { transferLockdown: >= 1 } => ("dialog_header_transfer_lockdown", "dialog_body_transfer_lockdown"),
            { isSellable: false } => ("dialog_header_fieldplayer_not_sellable", "dialog_body_fieldplayer_not_sellable"),
            { inLoanProcess: true } => ("dialog_header_fieldplayer_in_loan_process", "dialog_body_fieldplayer_in_loan_process"),
            _ => default((string, string)?),
        };
        // The pattern matches only a non-null tuple; null stands for no objection.
        if (refusal is var (headline, body))
        {
            Error(headline, Text(body));
            return;
        }

        // The flag is the wanted state: true puts the player on the list, and the remove button
        // passes false.
        onChangeTransferListState?.Invoke(player, true);
    }

    public void OnRemoveFieldPlayerFromTransferMarketButton() => Call(player => onChangeTransferListState?.Invoke(player, false));

    public void OnMarkFieldPlayerAsSellableButton()
    {
        if (_data is not { } player)
        {
            return;
        }

        // Render offers this button also for a player held back by a lockdown or a loan process.
        // Marking him would not lift either, so the click explains the obstacle, with the lockdown
        // named first.
        if (player.transferLockdown >= 1)
        {
            Error("dialog_player_locked_for_transfer_headline", Text("dialog_player_locked_for_transfer_body"));
        }
        else if (player.inLoanProcess)
        {
            Error("dialog_header_fieldplayer_in_loan_process", Text("dialog_body_fieldplayer_in_loan_process"));
        }
        else
        {
            onChangeSellable?.Invoke(player, true);
        }
    }

    public void OnMarkFieldPlayerAsUnsellableButton() => Call(player => onChangeSellable?.Invoke(player, false));

    public void OnMarkToLoanButtonClick() => Call(player => OnMarkToLoan?.Invoke(player));

    public void OnManagerActionButtonClick() => Call(player => OnManagerAction?.Invoke(player));

    /// <summary>Asks with the compensation first, so the mediator's rules only run for a release the manager wants.</summary>
    public void OnReleaseFieldPlayerClick()
    {
        if (_data is not { } player)
        {
            return;
        }

        // A salary of 101 with 3 remaining gives 303 / 2 = 151. The salary is widened to long
        // before multiplying, so a large product does not overflow int.
        var cost = ReleaseCost(player);
        // A cost of 0 comes from a weak player or from a contract with nothing remaining; both get
        // the wording for a free release.
        var key = cost > 0 ? "dialog_message_release_fieldplayer" : "dialog_message_release_fieldplayer_for_free";
        // The player is captured now, so confirming releases the one named in the question even if
        // Data has changed meanwhile. The callback is read only on confirmation, so one cleared in
        // between is not run.
        messages.ShowDefaultDecisionMessage(Localization.Format(key, compensationFormatter.Format(cost), player.name), Text("dialog_header_release_fieldplayer"),
            null, null, () => OnReleaseFieldPlayer?.Invoke(player), null, false);
    }

    public void OnCooldownButtonPressed()
    {
        if (_data?.onTransferListCooldownTimeStamp is not { } until)
        {
            return;
        }

        // Rounding goes to the nearest hour, with halves to the even one: 5,400,000 ms is 1.5 and
        // shows 2, 9,000,000 ms is 2.5 and also shows 2, and 20 minutes shows 0.
        Error("transfer_market_cooldown_header", Localization.Format("transfer_market_cooldown_body", CooldownHoursLeft(until)));
    }

    private void Render(FieldPlayerVO player)
    {
        var listed = IsOnTransferList(player);
        var sold = player.isSold;
        // Any one of the three reasons is enough. A player with isSellable true but a lockdown of
        // 2 counts as unsellable, so he gets the button for marking him sellable, whose click
        // tells why it is refused.
        var unsellable = !player.isSellable || player.transferLockdown > 0 || player.inLoanProcess;
        SetEnabled(extendContractDurationButton, true);
        ShowParent(markFieldPlayerAsSellableButton, unsellable && !sold);
        SetEnabled(markFieldPlayerAsSellableButton, !sold);
        ShowParent(markFieldPlayerAsUnsellableButton, !unsellable && !sold);
        SetEnabled(markFieldPlayerAsUnsellableButton, !sold);
        // The add and remove buttons exclude each other through listed, and a sold player gets
        // neither.
        ShowParent(addFieldPlayerToTransferMarketButton, !listed && !sold);
        // During a cool-down the button stays visible but disabled, rather than disappearing.
        SetEnabled(addFieldPlayerToTransferMarketButton, !IsCoolingDown(player));
        ShowParent(removeFieldPlayerFromTransferMarketButton, listed && !sold);
        // A listed player is not cooling down, so in effect strength and the loan process decide
        // here.
        SetEnabled(removeFieldPlayerFromTransferMarketButton, listed && IsRemovable(player));
        ShowParent(releaseFieldPlayerButton, !sold);
        // A player has to leave the transfer list before he can be released.
        SetEnabled(releaseFieldPlayerButton, !listed && !player.inLoanProcess);
        SetEnabled(markToLoanButton, !player.inLoanProcess);
        SetEnabled(managerActionButton, true);
    }

    private void RenderNone()
    {
        // This button is only disabled, while the others are hidden.
        SetEnabled(extendContractDurationButton, false);
        ShowParent(addFieldPlayerToTransferMarketButton, false);
        ShowParent(removeFieldPlayerFromTransferMarketButton, false);
        ShowParent(markFieldPlayerAsSellableButton, false);
        ShowParent(markFieldPlayerAsUnsellableButton, false);
        DialogText.Show(markToLoanButton, false);
        DialogText.Show(releaseFieldPlayerButton, false);
        DialogText.Show(managerActionButton, false);
    }

    /// <summary>
    /// Guards the simple clicks against a missing player. The lambdas passed in read their callback
    /// when they run, so the one installed at the time of the click is used.
    /// </summary>
    private void Call(Action<FieldPlayerVO> action)
    {
        if (_data is { } player)
        {
            action(player);
        }
    }

    /// <summary>
    /// The headline comes as a key but the body as finished text, because some bodies have a name
    /// or number filled in beforehand.
    /// </summary>
    private void Error(string headlineKey, string body) => messages.ShowDefaultErrorMessage(body, Text(headlineKey), null, false);

    /// <summary>
    /// Falls back to the key itself when there is no translation.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;

    private static void SetEnabled(UiButton? button, bool enabled)
    {
        if (Exists(button))
        {
            button.IsEnabled = enabled;
        }
    }

    /// <summary>
    /// Switches the button's parent, so whatever else sits in that container goes with it; a button
    /// without a parent is left alone.
    /// </summary>
    private static void ShowParent(UiButton? button, bool shown)
    {
        if (Exists(button) && button.Transform.Parent is { } parent)
        {
            parent.SceneObject.SetActive(shown);
        }
    }
}
