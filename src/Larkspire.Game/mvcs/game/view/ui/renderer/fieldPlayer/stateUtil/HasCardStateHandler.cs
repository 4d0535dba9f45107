using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;

/// <summary>A player suspended by a card of the configured type.</summary>
public class HasCardStateHandler : AbstractStateHandler
{
    private CardTypes _cardType;
    private string _key = KeyOf(CardTypes.red);

    public CardTypes cardType
    {
        get => _cardType;
        set
        {
            _cardType = value;
            _key = KeyOf(value);
        }
    }

    public override string LokyKey => _key;

    public static string KeyOf(CardTypes type) => "has_" + StringUtil.CamelCaseToUnderScore(type.ToString()) + "_card";

    // A plain loop: cards asking again every frame must not allocate a predicate each time.
    public override bool hasState(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer?.receivedCards is not { } cards)
        {
            return false;
        }

        foreach (var card in cards)
        {
            if (card?.cardType == _cardType && card.suspendedMatches is { Count: > 0 })
            {
                return true;
            }
        }

        return false;
    }
}
