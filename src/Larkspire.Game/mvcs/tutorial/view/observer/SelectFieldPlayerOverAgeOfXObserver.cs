using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step as soon as the manager selects a player he could sell: at least "minAge" years old, at least
/// "minStrength" strong, sellable, not locked and not on the transfer market yet. Any other choice is told why not.
/// </summary>
public class SelectFieldPlayerOverAgeOfXObserver : SelectFieldPlayerObserver
{
    public const string MinAgeKey = "minAge";
    public const string MinStrengthKey = "minStrength";
    public const int DefaultMinStrength = FieldPlayerVO.MIN_TRANSFER_MARKET_STRENGTH;

    public const string OnTransferMarketBody = "dialog_message_fieldplayer_yet_on_transfermarket";
    public const string OnTransferMarketHeadline = "dialog_header_fieldplayer_yet_on_transfermarket";
    public const string TooWeakBody = "dialog_message_fieldplayer_to_weak";
    public const string TooWeakHeadline = "dialog_header_fieldplayer_to_weak";
    public const string TooOldBody = "dialog_message_fieldplayer_to_old";
    public const string TooOldHeadline = "dialog_header_fieldplayer_to_old";
    public const string NotSellableBody = "dialog_message_fieldplayer_not_sellable";
    public const string NotSellableHeadline = "dialog_header_fieldplayer_not_sellable";

    public int minAge;
    public int minStrength;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        if (!configuration.TryGetValueCast(MinAgeKey, out minAge))
        {
            ThrowWrongConfiguration();
        }

        configuration.TryGetValueCast(MinStrengthKey, out minStrength, DefaultMinStrength);
        base.Boot(view, step, tutorial, configuration);
        buttonDisabler!.DisableAtEndOfFrame(untilShown: false);
    }

    public override void OnSelect(FieldPlayerVO player)
    {
        var now = GameTimer.Now;
        var onTheMarket = player.onTransferListEndTimeStamp is { } end && end >= now;
        var sellable = player.isSellable && player.transferLockdown < 1;
        if (player.age >= minAge && player.strength >= minStrength && !onTheMarket && sellable)
        {
            FinishStep();
            return;
        }

        // Weak only below the market's threshold: a player of exactly 60 turned down for his age is told so.
        var (body, headline) = onTheMarket ? (OnTransferMarketBody, OnTransferMarketHeadline)
            : player.strength < FieldPlayerVO.MIN_TRANSFER_MARKET_STRENGTH ? (TooWeakBody, TooWeakHeadline)
            : sellable ? (TooOldBody, TooOldHeadline)
            : (NotSellableBody, NotSellableHeadline);
        ShowError(Text(body), headline);
    }
}
