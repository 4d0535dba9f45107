/*
 * Draws the gift assigned to Data and reports a tap on the collect button through
 * collectGiftSignal. Setting Data renders at once, and the symbol left visible by that render
 * later decides which effect OnCollectGift plays. The scene fields are filled from outside and may
 * be missing.
 */
using com.quorvane.larkspire.mvcs.dailyGift.model.vo;
using com.quorvane.larkspire.mvcs.dailyGift.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.shop.view;

/// <summary>The shop's daily-gift tile: the gift's symbol and amount, and a button that collects it with the symbol's effect.</summary>
public class GiftTileShopView : View, IStackableActionView, IRenderer<DailyGiftVO?>
{
    public readonly Signal<DailyGiftVO> collectGiftSignal = new();

    public SceneObject? budgetSymbol;

    public SceneObject? budgetFx;

    public SceneObject? coinsSymbol;

    public SceneObject? coinsFx;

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

    public bool IsAvailable => DailyGiftShopRenderer.HasReward(data);

    public void OnCollectGift()
    {
        if (data is null)
            return;

        // The effects copy the state of the symbols before the dispatch; a listener that assigned
        // Data could otherwise have switched the symbols first.
        SetActive(budgetFx, Exists(budgetSymbol) && budgetSymbol.ActiveSelf);
        SetActive(coinsFx, Exists(coinsSymbol) && coinsSymbol.ActiveSelf);
        collectGiftSignal.Dispatch(data);
    }

    private void Render()
    {
        // Without a reward the symbols and the label keep their last state, while IsAvailable
        // turns false by the same test.
        if (data is not { } gift || !DailyGiftShopRenderer.HasReward(gift))
            return;

        // A reward type other than budget shows the coins symbol.
        var budget = gift.rewardType == DailyGiftRewardType.budget;
        SetActive(budgetSymbol, budget);
        SetActive(coinsSymbol, !budget);
        if (amountLabel is not null)
            amountLabel.Text = DailyGiftShopRenderer.AmountText(gift, formatter ??= new CurrencyFormatter());
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (Exists(target))
            target.SetActive(active);
    }
}
