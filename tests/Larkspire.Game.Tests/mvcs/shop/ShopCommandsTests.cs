/*
 * Runs two shop commands by hand: their properties are set directly, Execute is called, and the
 * results are read from signal listeners and recorders. Everything is asserted right after
 * Execute, so the commands and their collaborators must finish synchronously here. The first test
 * checks the analytics event and the menu request for each currency. The second drives the
 * exchange through a ScriptedPaymentBackend and checks the dialog, the player reload, the
 * analytics line and the backend call together.
 */
using com.quorvane.larkspire.mvcs.changeCoinsCash.controller;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>Opening a shop for a currency, and the coin exchange that no screen offers.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ShopCommandsTests : LocalizationFixture
{
    private readonly Larkspire.Engine.HeadlessEngine engine = new(new Larkspire.Engine.EngineOptions { LogToConsole = false });

    public override void Dispose()
    {
        // The engine belongs to this class and goes first; the fixture's own clean-up follows
        // through the base call.
        engine.Dispose();
        base.Dispose();
    }

    public ShopCommandsTests()
    {
        // The exchange test needs these rows: the product name budget_pack is itself a key, and
        // its text fills {0}, which gives "You received A budget pack."
        Assert.True(LoadTable("KEY,English\nbudget_pack,A budget pack\nshop_currencypacks_purchase_success,You received {0}.\nshop_currencypacks_purchase_fail,No exchange.\n"));
        Localization.language = "English";
    }

    // (currency, the event or null, the screen or null)
    [Theory]
    [InlineData(Currency.none, "behaviour:openCoinShop:missing:none", OpenShopCommand.MainShopPath)]
    [InlineData(Currency.currency1, "behaviour:openBudgetShop:missing:currency1", OpenShopCommand.BudgetShopPath)]
    [InlineData(Currency.currency2, "behaviour:openCoinShop:missing:currency2", OpenShopCommand.CoinShopPath)]
    [InlineData(Currency.currency3, null, null)]
    [InlineData(Currency.currency4, null, null)]
    public void OpeningTheShopForACurrencyReportsWhyAndOpensItsScreen(Currency currency, string? eventName, string? screen)
    {
        var events = new List<(string Name, float Value)>();
        var requests = new List<ContentChangeData>();
        var track = new TrackGameAnalyticsDesignEventSignal();
        track.AddListener((name, value) => events.Add((name, value)));
        var switchMenu = new SwitchMenuSignal();
        switchMenu.AddListener(requests.Add);

        new OpenShopCommand { currency = currency, switchMenuSignal = switchMenu, TrackGameAnalyticsDesignEventSignal = track }.Execute();

        // An event carries the value 1. For currency3 and currency4 both expectations are empty,
        // so the command must send neither an event nor a menu request.
        Assert.Equal(eventName is null ? [] : [(eventName, 1f)], events);
        Assert.Equal(screen is null ? 0 : 1, requests.Count);
        // Looks the path up in the command's own table, where a currency without an entry yields
        // null; the request itself is checked by its count alone.
        Assert.Equal(screen, OpenShopCommand.Screens.GetValueOrDefault(currency));
    }

    // (backend grants, message, player reloaded, analytics)
    [Theory]
    [InlineData(true, "You received A budget pack.", 1, "currency:currency2:40:changeCoinsCash:budget_pack")]
    [InlineData(false, "No exchange.", 0, null)]
    public void TheExchangeTellsHowItWentAndReloadsThePlayerAfterASuccess(bool grants, string message, int reloads, string? analytics)
    {
        // A null Grant makes the backend refuse, which must lead to the failure text, no reload
        // and no analytics.
        var backend = new ScriptedPaymentBackend { Grant = grants ? new BuyVirtualGoodResponseVO() : null };
        var dialogs = new RecordedDialogs();
        var recorded = new RecordingAnalytics();
        var loads = 0;
        var loadPlayer = new LoadPlayerSignal();
        loadPlayer.AddListener(() => loads++);
        // The cost of 40 and the name return in the analytics line
        // "currency:currency2:40:changeCoinsCash:budget_pack", which uses the key and not the
        // translated name; the short code goes to the backend.
        var product = new ProductVO { shortCode = "pack_1", name = "budget_pack", currency2Cost = 40 };

        new PurchaseExchangeProductCommand { product = product, paymentBackendService = backend, loadPlayerSignal = loadPlayer, analyticsService = recorded, messageFactory = dialogs }.Execute();

        // Single also fails if a second dialog was shown.
        Assert.Equal(message, Assert.Single(dialogs.Shown).Text);
        Assert.Equal(reloads, loads);
        Assert.Equal(analytics is null ? [] : [analytics], recorded.Calls);
        Assert.Equal(["exchange pack_1"], backend.Calls);
    }
}
