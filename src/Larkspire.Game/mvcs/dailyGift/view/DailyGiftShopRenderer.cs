using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.dailyGift.view;

/// <summary>A daily gift's symbol and amount: budget in millions, coins as a plain number; nothing to show leaves it as it was.</summary>
public class DailyGiftShopRenderer : Behaviour, IRenderer<DailyGiftVO?>
{
    public SceneObject? budgetSymbol;

    public SceneObject? coinsSymbol;

    public UiLabel? amountLabel;

    private DailyGiftVO? data;

    private CurrencyFormatter? formatter;

    public DailyGiftVO? Data
    {
        get => data;
        set
        {
            data = value;
            Render();
        }
    }

    /// <summary>Whether the gift has anything to show: present, not collected and not empty.</summary>
    public static bool HasReward(DailyGiftVO? gift) => gift is { collected: false } && gift.rewardType != DailyGiftRewardType.nothing;

    /// <summary>The amount's text: budget in the money form, coins as a plain integer.</summary>
    public static string AmountText(DailyGiftVO gift, CurrencyFormatter formatter) => gift.rewardType == DailyGiftRewardType.budget
        ? formatter.Format(gift.rewardAmount)
        : gift.rewardAmount.ToString(System.Globalization.CultureInfo.CurrentCulture);

    private void Render()
    {
        if (data is not { } gift || !HasReward(gift))
            return;

        var budget = gift.rewardType == DailyGiftRewardType.budget;
        if (Exists(budgetSymbol))
            budgetSymbol.SetActive(budget);
        if (Exists(coinsSymbol))
            coinsSymbol.SetActive(!budget);
        if (amountLabel is not null)
            amountLabel.Text = AmountText(gift, formatter ??= new CurrencyFormatter());
    }
}
