/*
 * Clicks through the real header and shop in an offline game scene and checks that each click
 * brings up the expected screen with its view inside. The clicks build on each other: the coin
 * shop link is looked up in the main shop opened by the first click.
 */
using com.quorvane.larkspire.mvcs.achievements.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.shop.controller;
using com.quorvane.larkspire.mvcs.shop.view;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.achievements;

/// <summary>The header's shop and achievement buttons open their screens in the game scene, on the production templates and contexts.</summary>
[Collection(RootRunCollection.Name)]
public sealed class AchievementsScreenWiringTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly OfflineGameScene game;

    public AchievementsScreenWiringTests() => game = new OfflineGameScene(run);

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheHeadersButtonsOpenTheShopItsLinksAndTheAchievements()
    {
        game.Open(HomeTemplate.Path);

        // The click goes to the parent of the plus symbol, since that object is the button and the
        // symbol a part of it.
        UiMessages.SendClick(OfflineGameScene.Header.plusSymbol!.Transform.Parent!.SceneObject);
        // Opening takes several frames, so the screen is looked up after 40 steps and not straight
        // after the click.
        game.Steps(40);
        var shop = OfflineGameScene.Screen(OpenShopCommand.MainShopPath);
        Assert.NotNull(shop?.GetComponentInChildren<UIShopSpecialActionStack>());

        UiMessages.SendClick(shop!.Transform.Find("Content/" + ShopTemplates.CoinShopLinkName)!.SceneObject);
        game.Steps(40);
        Assert.NotNull(OfflineGameScene.Screen(OpenShopCommand.CoinShopPath)?.GetComponentInChildren<ManagerPointsShopView>());

        UiMessages.SendClick(OfflineGameScene.Header.Transform.Find(HeaderTemplate.AchievementButtonName)!.SceneObject);
        game.Steps(40);
        Assert.NotNull(OfflineGameScene.Screen(AchievementsTemplate.Path)?.GetComponentInChildren<AchievementCategoryListView>());
    }
}
