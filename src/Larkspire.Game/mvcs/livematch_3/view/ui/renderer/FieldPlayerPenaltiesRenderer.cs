/*
 * Shows at most one of three card icons: each assignment hides all three, then lights the one
 * IconOf picks for the last entry of the player's card list. A null player, a null list or an
 * empty one leaves them hidden.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The icon of the player's last card, if any.</summary>
public class FieldPlayerPenaltiesRenderer : Behaviour, IRenderer<MatchStateFieldPlayerVO?>
{
    public SceneObject? yellowCard;
    public SceneObject? yellowRedCard;
    public SceneObject? redCard;

    private MatchStateFieldPlayerVO? data;

    public MatchStateFieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            // Has to come before the lookup: a yellow card assigned after a red one would
            // otherwise show both.
            HideAll();
            if (value?.cards is { Count: > 0 } cards)
            {
                IconOf(cards[^1].cardType)?.SetActive(true);
            }
        }
    }

    protected override void OnCreate() => HideAll();

    private SceneObject? IconOf(CardTypes card) => card switch
    {
        CardTypes.red => redCard,
        CardTypes.yellowRed => yellowRedCard,
        _ => yellowCard,
    };

    private void HideAll()
    {
        yellowCard?.SetActive(false);
        yellowRedCard?.SetActive(false);
        redCard?.SetActive(false);
    }
}
