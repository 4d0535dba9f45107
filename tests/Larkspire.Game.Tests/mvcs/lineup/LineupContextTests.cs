/*
 * Opens the lineup screen inside an offline game scene and checks that its context is wired to the
 * game's. The first test builds the game context, hangs a screen with a preset view under the menu
 * content, and steps the engine until the bootstrap has made its context. The second reads only
 * the static mediator tables of LineupContext and needs no scene.
 */
using Assets.Scripts.mvcs.lineupPresets.model.view;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.lineup;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineupPresets.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.lineup;

/// <summary>The lineup screen's context opened in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LineupContextTests : IDisposable
{
    private readonly RootRun run = new();

    /// <summary>
    /// Localization keeps static state, so it is reset before and after each test to keep texts
    /// from leaking in either direction.
    /// </summary>
    public LineupContextTests() => Localization.ResetForTests();

    public void Dispose()
    {
        run.Dispose();
        Localization.ResetForTests();
    }

    [Fact]
    public void EachOpeningFillsThePresetsAndBindsThePresetButtonsAndSharesTheEditSignalsWithTheRoot()
    {
        var game = new GameContext(GameScene.BuildContent("game").AddComponent<Larkspire.Injection.ContextView>());
        // A step of zero seconds runs a frame without moving time on; the menu content is looked
        // up only after it.
        run.Engine.Step(0f);
        var host = EngineObject.FindObjectOfType<MenuContentView>()!.SceneObject;

        var screen = new SceneObject("LineupContext");
        var presetButtons = new SceneObject("Presets");
        presetButtons.Transform.SetParent(screen.Transform, false);
        // The view is already below the screen when the bootstrap is added, so the new context can
        // find it and give it its mediator.
        var view = presetButtons.AddComponent<LineupPresetView>();
        screen.AddComponent<LineupBootstrap>();
        screen.Transform.SetParent(host.Transform, false);
        run.Engine.Step(0f);
        run.Engine.Step(0f);

        var context = Assert.IsType<LineupContext>(screen.GetComponent<LineupBootstrap>()!.Context);
        Assert.Equal(2, context.injectionBinder.GetInstance<ILineupPresetModel>().Count);
        Assert.IsType<LineupPresetMediator>(view.Mediator);
        // Both contexts must hand out one signal instance, or an edit dispatched in one would not
        // reach listeners in the other. The command for it is bound in the lineup context.
        Assert.Same(game.injectionBinder.GetInstance<AddPlayerToSlotSignal>(), context.injectionBinder.GetInstance<AddPlayerToSlotSignal>());
        Assert.NotNull(context.commandBinder.GetBinding<AddPlayerToSlotSignal>());
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void NoPendingRowsMediatorHasLandedAndTheBoundRowsKeepTheirPositions()
    {
        var names = typeof(LineupContext).Assembly.GetTypes().Select(type => type.Name).ToHashSet(StringComparer.Ordinal);

        // A pending row fails as soon as a type with its mediator's or view's name exists in the
        // assembly, which forces the row to move to the bound table.
        Assert.All(LineupContext.PendingMediators, row => Assert.False(names.Contains(row.Mediator) || names.Contains(row.View), $"{row.Mediator} of {row.View} has landed: bind it in the lineup screen's context"));
        // Bound and pending rows together must give each position from 1 to 10 once. Order keeps
        // duplicates, so a doubled position fails just as a gap does.
        Assert.Equal(Enumerable.Range(1, 10), LineupContext.Mediators.Select(row => row.Position).Concat(LineupContext.PendingMediators.Select(row => row.Position)).Order());
    }
}
