/*
 * Checks whether a player can afford a price and rounds amounts to coarse steps. Both
 * CheckCurrency overloads end in one comparison against Balance, and the int and float rounding
 * overloads widen to double to share one rule.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.util;

public static class CurrencyUtil
{
    public static bool CheckCurrency(PlayerVO? player, PricingVO pricing, bool showMessage) =>
        CheckCurrency(player, pricing.currency, pricing.amount, showMessage);

    /// <summary>Whether the balance covers the amount; when it does not, optionally tells the player.</summary>
    public static bool CheckCurrency(PlayerVO? player, Currency currency, long amount, bool showMessage)
    {
        var enough = Balance(player, currency) >= amount;
        if (!enough && showMessage)
        {
            // Message and headline keys in this order, as in every insufficient-balance dialog.
            UiMessageFactory.ShowDefaultInfoMessage(
                Localization.Get($"dialog_headline_{currency}_missing") ?? string.Empty,
                Localization.Get($"dialog_message_{currency}_missing"),
                null);
        }
        return enough;
    }

    /// <summary>
    /// Rounds to the nearest 500,000, or to the nearest million above 20,000,000. Ties go to the
    /// even multiple: 750,000 is 1.5 steps and gives 1,000,000, while 250,000 is 0.5 and gives 0.
    /// The rounded result must fit an int.
    /// </summary>
    public static int RoundCurrencyValue(double value)
    {
        var step = value > 20_000_000 ? 1_000_000.0 : 500_000.0;
        return (int)(step * Math.Round(value / step, MidpointRounding.ToEven));
    }

    public static int RoundCurrencyValue(int value) => RoundCurrencyValue((double)value);

    public static int RoundCurrencyValue(float value) => RoundCurrencyValue((double)value);

    /// <summary>
    /// A missing player or an unlisted currency counts as 0, so CheckCurrency still passes for an
    /// amount of 0.
    /// </summary>
    private static long Balance(PlayerVO? player, Currency currency) => player == null ? 0 : currency switch
    {
        Currency.currency1 => player.currency1,
        Currency.currency2 => player.currency2,
        Currency.currency3 => player.currency3,
        Currency.currency4 => player.currency4,
        _ => 0,
    };
}
