/*
 * Presents a player who has just joined, choosing between a signing text and a return-from-loan
 * text. Setting Parameter builds the avatar stage through OverlayAvatar and fills both labels; a
 * hand-over without a player changes no label. The view owns the stage from then until OnDestroy
 * gives it back.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.fieldPlayerLevelUp;

/// <summary>A player who joined the own squad, or came back to it from a loan, beside his avatar.</summary>
public class FieldPlayerSignedOverlayView : OverlayView<FieldPlayerVO>
{
    public const string SignedHeadline = "overlay_fieldplayer_signed_headline";
    public const string SignedText = "overlay_fieldplayer_signed_text";
    public const string BackInSquadText = "overlay_fieldplayer_back_in_squad_text";

    public UiLabel? headlineLabel;
    public UiLabel? textLabel;
    public FieldPlayer3DRenderer? avatar3DRenderer;
    public FieldPlayer3DStage? fieldPlayer3DStagePrefab;
    public UiTexture? fieldPlayerTexture;

    private FieldPlayer3DStage? _avatar3DStage;

    public FieldPlayer3DStage? Avatar3DStage => _avatar3DStage;

    public override IOverlayParameter<FieldPlayerVO>? Parameter
    {
        get => base.Parameter;
        set
        {
            base.Parameter = value;
            if (value?.OverlayDataVO is not { } player)
            {
                return;
            }

            _avatar3DStage = OverlayAvatar.Show(fieldPlayer3DStagePrefab, player, avatar3DRenderer, fieldPlayerTexture);
            NGUIUtils.LocalizeLabel(headlineLabel, SignedHeadline);
            // All three must hold: with former club 12, current club 12 and wasLoaned true the
            // player is back; with current club 30, no current club or wasLoaned false he counts
            // as signed.
            var backFromLoan = player.formerClubId is { } former && Equals(former, player.club?.id) && player.wasLoaned;
            // Both texts get the same four arguments in this order: club name, age, short details,
            // market value.
            NGUIUtils.LocalizeLabel(textLabel, backFromLoan ? BackInSquadText : SignedText,
                player.club?.name, player.age.ToString(CultureInfo.CurrentCulture), FieldPlayerUtil.GetShortPlayerDetails(player),
                CurrencyFormatter.FormatCurrency(player.marketValue));
        }
    }

    protected override void OnDestroy()
    {
        OverlayAvatar.Release(ref _avatar3DStage, avatar3DRenderer);
        base.OnDestroy();
    }
}
