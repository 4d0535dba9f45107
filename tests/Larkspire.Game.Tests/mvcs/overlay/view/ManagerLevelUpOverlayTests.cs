/*
 * Opens the manager level-up overlay in a running game, once per language, and checks its texts
 * and its close button. Unlike a fixture with a fixed language, the start-up happens inside the
 * test, because the language is a test argument and is set before templates are registered and the
 * game starts.
 */
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.overlay.view.managerLevelUp;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.overlay.view;

[Collection(RootRunCollection.Name)]
public sealed class ManagerLevelUpOverlayTests : IDisposable
{
    private readonly OverlayRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("English", 4, 5, "From level 4 to level 5", "You are now a level 5 manager. Your manager points are topped up to 30.")]
    [InlineData("German", 1, 2, "Von Level 1 auf Level 2", "Du bist jetzt Manager auf Level 2. Deine Managerpunkte werden auf 15 aufgefüllt.")]
    public void TheQueuedLevelUpShowsBothLevelsAndTheNewLevelsDescriptionAndClosesWithItsButton(string language, int from, int to, string progression, string description)
    {
        Localization.language = language;
        RewardOverlayTemplates.Register(UiStyleAtlas.Build());
        run.StartGame();

        run.Open.Dispatch(new ManagerLevelUpOverlayParameter { OverlayDataVO = new ManagerLevelUpVO { oldLevel = from, newLevel = to } });
        run.Frames(5);

        var view = Assert.Single(EngineObject.FindObjectsOfType<ManagerLevelUpOverlayView>());
        Assert.Equal(progression, view.levelProgression!.GetComponent<UiLabel>()!.Text);
        // The description key ends in the new level, not the old one: going from 4 to 5 uses the
        // prefix followed by 5. The next check confirms that this key resolves to the expected
        // text.
        Assert.Equal(ManagerLevelUpOverlayView.DescriptionKeyPrefix + to, view.description!.Key);
        Assert.Equal(description, view.description.GetComponent<UiLabel>()!.Text);

        // Clicks through the button's own event, so its wiring is tested too; the 30 frames leave
        // time for the view to close.
        view.closeButton!.OnClick.Execute();
        run.Frames(30);
        Assert.Empty(EngineObject.FindObjectsOfType<ManagerLevelUpOverlayView>());
    }
}
