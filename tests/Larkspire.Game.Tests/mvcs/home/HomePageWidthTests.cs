/*
 * Opens the home screen in windows of two widths and equal height, and checks that its panel clips
 * to a single page. The engine is resized before the scene is built, so the layout starts from the
 * tested size.
 */
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.squad.view;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.home;

/// <summary>The home screen shows one page at a time in the content area, however wide the window.</summary>
[Collection(RootRunCollection.Name)]
public sealed class HomePageWidthTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 720)]
    public void OnAWideWindowThePagesBesideTheCentredOneDoNotShowAtItsEdges(int width, int height)
    {
        run.Engine.Resize(width, height);
        var game = new OfflineGameScene(run);
        game.Open(SquadTemplate.Path);
        game.Open(HomeTemplate.Path);
        var panel = OfflineGameScene.Screen(HomeTemplate.Path)!.GetComponent<UiPanel>()!;

        // Z is the width of the clip region; a difference of up to 1 passes.
        Assert.Equal(HomeTemplate.PageWidth, panel.FinalClipRegion.Z, 1f);
    }
}
