using com.quorvane.larkspire.mvcs.achievements.model.api;
using com.quorvane.larkspire.mvcs.achievements.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.shop.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Store;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>The shop screens and the achievements screen reached by their buttons, through the game's contexts and the embedded backend.</summary>
public sealed partial class LoginScenarioTests
{
    [Fact]
    public void TheHeadersButtonsLeadToTheShopsWhereACoinPackIsBoughtAndToTheAchievementsWhereARewardIsCollected()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        var root = RunUntilLoginContext(game).injectionBinder;
        RunUntil(game, () => EngineObject.FindObjectOfType<HomeBootstrap>() is not null, "the home screen", TimeSpan.FromSeconds(120));
        var me = root.GetInstance<IPlayerModel>().MyPlayer!;
        RunFrames(game, TimeSpan.FromSeconds(2));
        var header = EngineObject.FindObjectOfType<HeaderView>()!;
        var shopButton = header.plusSymbol!.Transform.Parent!.SceneObject;

        // The new club's welcome offer takes the special-action slot from the daily gift.
        UiMessagesClick(shopButton);
        RunUntil(game, () => EngineObject.FindObjectOfType<SpecialOfferShopTileView>() is { IsAvailable: true } tile && tile.SceneObject.ActiveInHierarchy,
            "the offer tile");
        RunFrames(game, TimeSpan.FromSeconds(0.5));
        var offer = EngineObject.FindObjectOfType<SpecialOfferShopTileView>()!;
        Assert.Equal("offer_welcome", offer.Data!.shortCode);
        Assert.EndsWith(" EUR", offer.price!.Text, StringComparison.Ordinal);
        Assert.False(EngineObject.FindObjectOfType<GiftTileShopView>(true)!.SceneObject.ActiveSelf);
        Assert.True(offer.Data.specialOfferMeta.wasSeen);

        // The coin shop offers the first pack alone; once bought, the other packs take its row.
        Link(OpenShopCommandScreen(), ShopTemplates.CoinShopLinkName);
        var coins = RunUntilList(game, "coins_001");
        RunFrames(game, TimeSpan.FromSeconds(1));
        var before = me.currency2;
        coins.productList[0]!.OnSelect();
        Assert.False(coins.productList[0]!.buyButton!.IsEnabled);
        RunUntil(game, () => game.StandIns.Prompts.Current is { IsAnswered: false }, "the payment sheet");
        game.StandIns.Prompts.Current!.Answer(new PromptAnswer(StoreStandIn.Pay));
        RunUntil(game, () => me.currency2 == before + 25 && coins.productList[0]!.Data?.shortCode == "coins_002", "the granted coins and the next pack");
        Assert.True(coins.productList[0]!.buyButton!.IsEnabled);
        RunUntil(game, () => EngineObject.FindObjectsOfType<UiModalMessage>().Length > 0, "the finished message");
        // The screen stack takes no new screen while the message is up or closing.
        for (var frame = 0; frame < 60; frame++)
        {
            ConfirmMessages();
            game.RunFrame();
        }

        // After a first pack the budget shop lists the ordinary cheques, in millions.
        // A feature short of budget opens the budget shop, as the building commands do.
        root.GetInstance<com.quorvane.larkspire.mvcs.common.config.OpenShopSignal>().Dispatch(com.quorvane.larkspire.util.enums.Currency.currency1);
        var budget = RunUntilList(game, "budget_001");
        Assert.Equal("1 M", budget.productList[0]!.amount!.Text);

        // The account's silver pack unlocks the first pack achievement: the row offers its reward, collecting it pays once.
        // A screen still tweening in takes no new screen.
        RunFrames(game, TimeSpan.FromSeconds(1));
        UiMessagesClick(header.Transform.Find(HeaderTemplate.AchievementButtonName)!.SceneObject);
        RunUntil(game, () =>
        {
            ConfirmMessages();
            return EngineObject.FindObjectOfType<AchievementCategoryListView>()?.list?.GetComponentsInChildren<AchievementCategoryRenderer>().Length > 0;
        }, "the achievement rows");
        var pack = root.GetInstance<IInventoryModel>().GetByPlayerId(me.id)!.packs!.First();
        root.GetInstance<IInventoryService>().OpenBoosterPack(pack, () => { }, errors => Assert.Fail(string.Join(", ", errors.Keys)));
        RunUntil(game, () => Row("packsOpened")?.collectButtonContainer?.ActiveSelf == true, "the collect button");
        RunUntil(game, () => header.GetComponentInChildren<AchievementHeaderButtonView>()!.highlight!.ActiveSelf, "the lit header button");
        var paid = me.currency2;
        Row("packsOpened")!.CollectRewardClick();
        RunUntil(game, () => Row("packsOpened")?.collectButtonContainer?.ActiveSelf == false, "the collected reward");
        RunUntil(game, () => me.currency2 == paid + 10, "the paid reward");
        Assert.True(EngineObject.FindObjectOfType<AchievementRenderer>(true)!.SceneObject.ActiveSelf);
        Assert.False(header.GetComponentInChildren<AchievementHeaderButtonView>()!.highlight!.ActiveSelf);
        Assert.Empty(root.GetInstance<IAchievementCategoryModel>().progress!.unlockedAchievements);
        Stop(game);
    }

    private static SceneObject? OpenShopCommandScreen() =>
        EngineObject.FindObjectOfType<UIShopSpecialActionStack>()?.SceneObject.Transform.Parent?.Parent?.SceneObject;

    private static void Link(SceneObject? screen, string name) =>
        UiMessagesClick(screen!.Transform.Find("Content/" + name)!.SceneObject);

    private static void UiMessagesClick(SceneObject target) => Larkspire.Ui.UiMessages.SendClick(target);

    // Messages of the purchase, and of whatever the backend pushes meanwhile, are answered as they come.
    private static void ConfirmMessages()
    {
        foreach (var message in EngineObject.FindObjectsOfType<UiModalMessage>())
            message.OnConfirm();
    }

    private static ManagerPointsShopView RunUntilList(GameHost game, string first)
    {
        RunUntil(game, () =>
        {
            ConfirmMessages();
            return EngineObject.FindObjectsOfType<ManagerPointsShopView>().Any(view => view.productList[0]?.Data?.shortCode == first);
        }, "the list led by " + first);
        return EngineObject.FindObjectsOfType<ManagerPointsShopView>().First(view => view.productList[0]?.Data?.shortCode == first);
    }

    private static AchievementCategoryRenderer? Row(string category) =>
        EngineObject.FindObjectsOfType<AchievementCategoryRenderer>().FirstOrDefault(row => row.Data?.id?.ToString() == category);
}
