using System.Globalization;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>
/// The player profile beside a player list: who he is, his figures and, for an own player, the buttons that
/// release him or put him on or off the transfer list. The buttons only ask; the mediator decides.
/// </summary>
public class FieldPlayerProfileView : View, IRenderer<FieldPlayerVO?>
{
    public UiLabel? nameLabel;
    public UiLabel? detailsLabel;
    public UiLabel? transferStateLabel;
    public UiButton? releaseButton;
    public UiButton? transferButton;
    public UiLabel? transferButtonLabel;
    public SceneObject? myActions;

    /// <summary>The profile's own dialogs: its input dialog is the claim dialog.</summary>
    public UiMessageFactory? messageFactory;

    public readonly CurrencyFormatter marketValueFormatter = new();
    public readonly CurrencyFormatter salaryFormatter = new();

    private readonly Signal<FieldPlayerVO> releaseRequested = new();
    private readonly Signal<FieldPlayerVO> transferListRequested = new();
    private FieldPlayerVO? data;
    private bool myFieldPlayer;

    public Signal<FieldPlayerVO> ReleaseRequested => releaseRequested;

    public Signal<FieldPlayerVO> TransferListRequested => transferListRequested;

    public FieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    public bool isMyFieldPlayer
    {
        get => myFieldPlayer;
        set
        {
            myFieldPlayer = value;
            Render();
        }
    }

    protected override void Start()
    {
        base.Start();
        DialogText.OnClick(releaseButton, () => Ask(releaseRequested));
        DialogText.OnClick(transferButton, () => Ask(transferListRequested));
        Render();
    }

    private void Ask(Signal<FieldPlayerVO> request)
    {
        if (data is not null && myFieldPlayer)
        {
            request.Dispatch(data);
        }
    }

    private void Render()
    {
        SetText(nameLabel, data is null ? string.Empty : UiText.EscapeMarkup(data.name));
        SetText(detailsLabel, data is null ? string.Empty : string.Join("\n",
            Localization.Format("screen_profile_strength", data.strength.ToString("0.0", CultureInfo.CurrentCulture)),
            Localization.Format("screen_profile_market_value", marketValueFormatter.Format(data.marketValue)),
            Localization.Format("screen_profile_salary", salaryFormatter.Format(data.salary)),
            Localization.Format("screen_profile_contract", data.contractRemainingDuration.ToString(CultureInfo.CurrentCulture))));
        var listed = data?.onTransferListTimeStamp is not null;
        SetText(transferStateLabel, data is not null && listed
            ? Localization.Format("screen_profile_listed", marketValueFormatter.Format(data.claimedMarketValue ?? 0L))
            : string.Empty);
        if (EngineObject.Exists(transferButtonLabel))
        {
            var key = listed ? "screen_profile_remove_from_transfer_list" : "screen_profile_add_to_transfer_list";
            transferButtonLabel.Text = Localization.Get(key) ?? key;
        }

        if (EngineObject.Exists(myActions))
        {
            myActions.SetActive(data is not null && myFieldPlayer);
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (EngineObject.Exists(label))
        {
            label.Text = text;
        }
    }
}
