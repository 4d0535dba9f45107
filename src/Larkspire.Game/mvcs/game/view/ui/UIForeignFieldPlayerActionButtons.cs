/*
 * Connects five action buttons to callbacks that receive the player held in Data. OnCreate finds
 * the buttons inside their containers, and Start attaches the click handlers and brings the
 * enabled states up to date. Each callback setter switches its button, and the setters for direct
 * purchase and manager action also decide whether the container is shown. That decision is made
 * only at the moment of setting, so Data, MyClub and ClubsInLeague have to be in place first. A
 * click goes through Call, which hands the current player to the callback.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// The action buttons of another club's player: negotiate, buy directly, scout, hurry the scouting and a manager
/// action. A button is on only while its callback is set; the visible ones share the bar's width.
/// </summary>
public class UIForeignFieldPlayerActionButtons : Behaviour, IRenderer<FieldPlayerVO?>
{
    public const string LimitHeaderKey = "dialog_direct_transfer_limit_with_club_reached_header";
    public const string LimitMessageKey = "dialog_direct_transfer_limit_with_club_reached_message";

    public UiWidget? negotiationButtonContainer;
    public UiWidget? directPurchaseButtonContainer;
    public UiWidget? scoutButtonContainer;
    public UiWidget? accelerateScoutButtonContainer;
    public UiWidget? managerActionButtonContainer;
    public UiLabel? priceLabel;
    public UiLabel? cooldownLabel;

    public IUiMessageFactory messages = new DefaultUiMessageFactory();

    private UiButton? negotiationButton;
    private UiButton? directPurchaseButton;
    private UiButton? scoutButton;
    private UiButton? accelerateScoutButton;
    private UiButton? managerActionButton;
    /// <summary>
    /// Filled in OnCreate in the order negotiation, purchase, scout, accelerate, manager action,
    /// and handed to the layout as it is.
    /// </summary>
    private List<UiWidget?> buttonContainer = [];
    private Action<FieldPlayerVO>? onNegotiation;
    private Action<FieldPlayerVO>? onDirectPurchase;
    private Action<FieldPlayerVO>? onScout;
    private Action<FieldPlayerVO>? onAccelerateScout;
    private Action<FieldPlayerVO>? onManagerAction;

    /// <summary>Whether the limit of direct transfers with the player's club still allows a negotiation.</summary>
    public bool CanTransferDirectly { get; set; }

    public ClubVO? MyClub { get; set; }

    public List<ClubVO>? ClubsInLeague { get; set; }

    /// <summary>
    /// Plain storage: assigning a player redraws nothing, so the callbacks whose buttons depend on
    /// him must be set again afterwards.
    /// </summary>
    public FieldPlayerVO? Data { get; set; }

    public Action<FieldPlayerVO>? OnNegotiation
    {
        get => onNegotiation;
        // Stores the callback and switches the button in one expression; null turns the button
        // off.
        set => SetEnabled(negotiationButton, (onNegotiation = value) is not null);
    }

    public Action<FieldPlayerVO>? OnScout
    {
        get => onScout;
        set => SetEnabled(scoutButton, (onScout = value) is not null);
    }

    public Action<FieldPlayerVO>? OnAcceleratedScout
    {
        get => onAccelerateScout;
        set => SetEnabled(accelerateScoutButton, (onAccelerateScout = value) is not null);
    }

    /// <summary>Shown only for a player with a fee; set after the player.</summary>
    public Action<FieldPlayerVO>? OnDirectPurchase
    {
        get => onDirectPurchase;
        set
        {
            onDirectPurchase = value;
            // Without a player, or with a fee of 0, the pattern fails and the container is hidden
            // even though a callback is set.
            DialogText.Show(directPurchaseButtonContainer, value is not null && Data is { transferFee: > 0 });
            SetEnabled(directPurchaseButton, value is not null);
        }
    }

    /// <summary>Shown only for a managed club of the league other than the own; set after the player and the clubs.</summary>
    public Action<FieldPlayerVO>? OnManagerAction
    {
        get => onManagerAction;
        set
        {
            onManagerAction = value;
            var club = Data?.club;
            // Each test must hold: a callback, a club not run by the computer, an id other than
            // the own club's, and that id among the league's clubs. With own club 7 and league
            // clubs 7, 8 and 9, a player of club 8 passes, while one of club 7 or club 12 does
            // not. A missing league list also hides the button.
            var shown = value is not null && club is { isNpc: false } && club.id is { } id && !id.Equals(MyClub?.id)
                && ClubsInLeague?.Exists(inLeague => inLeague?.id is { } other && other.Equals(id)) == true;
            DialogText.Show(managerActionButtonContainer, shown);
            SetEnabled(managerActionButton, shown);
            // The button may just have appeared or gone, so the widths are shared anew; this also
            // takes in a purchase button shown or hidden shortly before.
            SetButtonAnchors();
        }
    }

    /// <summary>
    /// Caching happens here so that the setters and Start have buttons to work on; a container that
    /// is missing leaves its button null.
    /// </summary>
    protected override void OnCreate()
    {
        negotiationButton = ButtonIn(negotiationButtonContainer);
        directPurchaseButton = ButtonIn(directPurchaseButtonContainer);
        scoutButton = ButtonIn(scoutButtonContainer);
        accelerateScoutButton = ButtonIn(accelerateScoutButtonContainer);
        managerActionButton = ButtonIn(managerActionButtonContainer);
        buttonContainer = [negotiationButtonContainer, directPurchaseButtonContainer, scoutButtonContainer, accelerateScoutButtonContainer, managerActionButtonContainer];
    }

    protected override void Start()
    {
        DialogText.OnClick(negotiationButton, OnNegotiationButtonClick);
        DialogText.OnClick(directPurchaseButton, OnDirectPurchaseButtonClick);
        DialogText.OnClick(scoutButton, OnScoutButtonClick);
        DialogText.OnClick(accelerateScoutButton, OnAccelerateScoutButtonClick);
        DialogText.OnClick(managerActionButton, OnManagerActionButtonClick);
        // Setters that ran before OnCreate had no button to switch, so the stored callbacks are
        // applied once more.
        SetEnabled(negotiationButton, onNegotiation is not null);
        SetEnabled(directPurchaseButton, onDirectPurchase is not null);
        SetEnabled(scoutButton, onScout is not null);
        SetEnabled(accelerateScoutButton, onAccelerateScout is not null);
        SetEnabled(managerActionButton, onManagerAction is not null);
        SetButtonAnchors();
    }

    protected override void OnDestroy()
    {
        foreach (var button in new[] { negotiationButton, managerActionButton })
        {
            if (Exists(button))
            {
                button.OnClick.Clear();
            }
        }
    }

    /// <summary>The negotiation button's caption, by whether the player is for sale.</summary>
    public void SetNegotiationLabel(string key)
    {
        // The label is looked up among inactive children too, so the caption can be set while the
        // button is hidden.
        if (Exists(negotiationButtonContainer) && negotiationButtonContainer.SceneObject.GetComponentInChildren<UiLabel>(true) is { } label)
        {
            NGUIUtils.LocalizeLabel(label, key);
        }
    }

    public void OnNegotiationButtonClick()
    {
        // CanTransferDirectly is false until someone sets it, and while it is false the click ends
        // in the limit message and the callback is not run.
        if (!CanTransferDirectly)
        {
            messages.ShowDefaultInfoMessage(Text(LimitMessageKey), Text(LimitHeaderKey), null);
            return;
        }

        Call(onNegotiation);
    }

    public void OnDirectPurchaseButtonClick() => Call(onDirectPurchase);

    public void OnScoutButtonClick() => Call(onScout);

    public void OnAccelerateScoutButtonClick() => Call(onAccelerateScout);

    public void OnManagerActionButtonClick() => Call(onManagerAction);

    /// <summary>The visible buttons side by side in equal shares; the bar is switched off and on so the layout applies.</summary>
    public void SetButtonAnchors()
    {
        DynamicButtonLayout.HorizontalLayout(buttonContainer, null);
        // A bar that is itself switched off is left off; toggling it would make it appear.
        if (SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
            SceneObject.SetActive(true);
        }
    }

    /// <summary>
    /// The click methods read the callback field at the time of the click, so a callback replaced
    /// after Start takes effect without attaching the handlers again. Without a player nothing is
    /// called.
    /// </summary>
    private void Call(Action<FieldPlayerVO>? callback)
    {
        if (Data is { } player)
        {
            callback?.Invoke(player);
        }
    }

    /// <summary>
    /// Includes inactive children, as a button may be hidden when the bar is created.
    /// </summary>
    private static UiButton? ButtonIn(UiWidget? container) => Exists(container) ? container.SceneObject.GetComponentInChildren<UiButton>(true) : null;

    /// <summary>
    /// A key without a translation is shown as it stands rather than as an empty message.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;

    private static void SetEnabled(UiButton? button, bool enabled)
    {
        if (Exists(button))
        {
            button.IsEnabled = enabled;
        }
    }
}
