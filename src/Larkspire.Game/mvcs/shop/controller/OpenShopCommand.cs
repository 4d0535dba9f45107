using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.shop.controller;

/// <summary>Opens the shop screen for a currency the player lacks, or the main shop for none, and reports why it opened.</summary>
public class OpenShopCommand : Command
{
    public const string MainShopPath = "Prefabs/Menus/ShopContext";
    public const string BudgetShopPath = "Prefabs/Menus/ChangeCoinCashContext";
    public const string CoinShopPath = "Prefabs/Menus/ShopItemManagerContext";

    /// <summary>Currency to shop screen; the currencies without a shop open nothing.</summary>
    public static IReadOnlyDictionary<Currency, string> Screens { get; } = new Dictionary<Currency, string>
    {
        [Currency.none] = MainShopPath,
        [Currency.currency1] = BudgetShopPath,
        [Currency.currency2] = CoinShopPath,
    };

    [Inject]
    public Currency currency { get; set; }

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal TrackGameAnalyticsDesignEventSignal { get; set; } = null!;

    public static string EventName(Currency currency) =>
        "behaviour:" + (currency == Currency.currency1 ? "openBudgetShop" : "openCoinShop") + ":missing:" + currency;

    public override void Execute()
    {
        if (!Screens.TryGetValue(currency, out var path))
            return;

        TrackGameAnalyticsDesignEventSignal.Dispatch(EventName(currency), 1f);
        switchMenuSignal.Dispatch(new ContentChangeData { prefab = UiTemplates.Load(path), name = MenuLinkView.MenuRequestName });
    }
}
