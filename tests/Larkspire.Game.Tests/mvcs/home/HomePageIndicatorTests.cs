/*
 * Opens the squad screen, the home screen and the squad screen again in an offline run of the
 * game, and checks that the header's page dots take the home screen's scroll view and drop it
 * afterwards.
 */
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The header's page dots follow the home screen's pages while it shows.</summary>
[Collection(RootRunCollection.Name)]
public sealed class HomePageIndicatorTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheHeadersPageDotsShowTheHomePagesAndLeaveWithThem()
    {
        var game = new OfflineGameScene(run);
        game.Open(SquadTemplate.Path);
        game.Open(HomeTemplate.Path);
        // Inactive children are searched too, so hidden dots fail the assertion below rather than
        // the lookup.
        var dots = OfflineGameScene.Header.GetComponentInChildren<UIScrollViewPosition>(true)!;

        Assert.True(dots.SceneObject.ActiveInHierarchy);
        Assert.Same(OfflineGameScene.Screen(HomeTemplate.Path)!.GetComponent<UiScrollView>(), dots.ScrollView);

        game.Open(SquadTemplate.Path);

        Assert.Null(dots.ScrollView);
    }
}
