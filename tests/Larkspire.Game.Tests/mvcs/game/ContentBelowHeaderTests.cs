using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>
/// Every menu screen of the game scene, opened at 4:3, 16:9 and 2:1, keeps its titles and buttons out of the
/// in-game header's strip and inside the window.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class ContentBelowHeaderTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string> Screens() => [.. HeaderClearance.MenuScreens];

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoTitleOrButtonLiesUnderTheHeaderAtAnySupportedAspect(string path)
    {
        var game = new OfflineGameScene(run);
        var misplaced = new List<string>();
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1440, 720) })
        {
            run.Engine.Resize(width, height);
            game.Steps(10);
            game.Open(path);
            var screen = OfflineGameScene.Screen(path);
            Assert.True(screen is not null, $"{path} did not open at {width}x{height}");
            misplaced.AddRange(HeaderClearance.Misplaced(screen, OfflineGameScene.Header).Select(widget => $"{width}x{height} {widget}"));
        }

        Assert.Empty(misplaced);
    }
}
