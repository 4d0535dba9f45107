using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;

namespace com.quorvane.larkspire.mvcs.scouting.view;

/// <summary>The scouting list's order and the texts of its prices and buy question.</summary>
public static class ScoutingListTexts
{
    public const string BuyQuestionKey = "dialog_confirm_buy_scouting_fieldplayer";
    public const string BuyHeadlineKey = "headline_confirm_buy_scouting_fieldplayer";
    public const string BudgetKey = "property_player_currency1";
    public const string CoinsKey = "property_player_currency2";

    /// <summary>
    /// Most ticks first; within equal ticks last names in reverse order of the current culture. An entry without a
    /// player comes after the others of its ticks, so the order stays consistent.
    /// </summary>
    public static readonly Comparison<FieldPlayerScoutingVO> Order = (x, y) =>
    {
        var ticks = y.remainingTicks.CompareTo(x.remainingTicks);
        if (ticks != 0)
        {
            return ticks;
        }

        return (x.fieldPlayer, y.fieldPlayer) switch
        {
            (null, null) => 0,
            (null, _) => 1,
            (_, null) => -1,
            var (a, b) => string.Compare(b.lastName, a.lastName, CultureInfo.CurrentCulture, CompareOptions.None),
        };
    };

    public static void Sort(List<FieldPlayerScoutingVO> entries) => entries.Sort(Order);

    /// <summary>The five parameters of the buy question; none for an entry without a player or price.</summary>
    public static object[]? BuyQuestionParameters(FieldPlayerScoutingVO entry, CurrencyFormatter formatter)
    {
        if (entry.fieldPlayer is not { } player || entry.Price is not { } price)
        {
            return null;
        }

        var budget = price.currency == Currency.currency1;
        return
        [
            player.name,
            budget ? formatter.Format(price.amount) : price.amount.ToString(CultureInfo.CurrentCulture),
            Localization.Get(budget ? BudgetKey : CoinsKey) ?? (budget ? BudgetKey : CoinsKey),
            player.contractRemainingDuration,
            formatter.Format((long)player.salary),
        ];
    }

    /// <summary>A sign button's price: budget in whole millions ("13 M"), coins as they are.</summary>
    public static string SignPrice(PricingVO price) =>
        price.currency == Currency.currency1
            ? CurrencyFormatter.FormatRounded(price.amount)
            : price.amount.ToString(CultureInfo.CurrentCulture);
}
