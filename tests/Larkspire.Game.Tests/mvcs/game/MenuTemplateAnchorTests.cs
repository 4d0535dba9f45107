/*
 * Opens each listed menu screen in a game scene built without a login context and checks that it
 * starts properly. The test builds the scene content, puts a game context on it and dispatches the
 * menu switch signal with the screen's template. It then steps the engine until a rect named after
 * the template appears, and inspects the log, the screen's context and its anchors.
 */
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fans.view;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>Menu screens opened in an offline game scene start their contexts and are anchored to the menu host's area.</summary>
[Collection(RootRunCollection.Name)]
public sealed class MenuTemplateAnchorTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(BudgetHistoryTemplate.Path)]
    [InlineData(SponsoringTemplate.Path)]
    [InlineData(FanTemplate.Path)]
    [InlineData(com.quorvane.larkspire.mvcs.clubBusinessCard.view.ClubBusinessCardTemplate.Path)]
    [InlineData(com.quorvane.larkspire.mvcs.clubStatistic.view.ClubStatisticTemplate.Path)]
    [InlineData(com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view.FieldPlayerStatisticTemplate.Path)]
    [InlineData(com.quorvane.larkspire.mvcs.transfer.view.TransfersTemplate.Path)]
    [InlineData(com.quorvane.larkspire.mvcs.transfer.view.FieldPlayerDetailTemplate.Path)]
    public void TheOpenedScreenIsAnchoredToTheMenuHostWithoutAnError(string path)
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        // Runs one frame before the log is captured, so messages from starting the game context
        // are not held against the screen.
        run.Engine.Step(0f);
        using var log = new LogCapture();

        // Uses the same signal and request name that OfflineGameScene uses to open a screen.
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(new ContentChangeData
        {
            prefab = UiTemplates.Load(path),
            name = MenuLinkView.MenuRequestName,
        });
        var name = UiTemplates.NameOf(path);
        for (var frame = 0; frame < 20 && EngineObject.FindObjectsOfType<UiRect>().All(r => !r.SceneObject.Name.StartsWith(name, StringComparison.Ordinal)); frame++)
        {
            run.Engine.Step(0f);
        }

        // Checked before the lookup below, so a logged failure is reported rather than just a
        // missing screen.
        Assert.Empty(log.At(GameLogLevel.Error));
        Assert.Empty(log.At(GameLogLevel.Exception));
        // Single fails both when the screen never came within twenty frames and when it was opened
        // twice. The prefix comparison accepts a name that continues after the template's.
        var screen = EngineObject.FindObjectsOfType<UiRect>().Single(r => r.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));
        Assert.NotNull(screen.GetComponent<com.quorvane.larkspire.app.MenuContextView>()!.Context);
        Assert.NotNull(screen.LeftAnchor.Target);
        Assert.NotNull(screen.BottomAnchor.Target);
    }
}
