#if DEBUG
using com.quorvane.larkspire.mvcs.cheat.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.cheat;

/// <summary>The developer panel's hot key, its list and the question its resets and deletions ask first.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class DeveloperPanelViewTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly DeveloperPanelView panel;

    public DeveloperPanelViewTests()
    {
        var atlas = UiStyleAtlas.Build();
        DialogTemplates.AddFactory(scene.Root, atlas, useStatic: true);
        panel = scene.Root.SceneObject.AddComponent<DeveloperPanelView>();
        panel.atlas = atlas;
        scene.Frame();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void F12OpensThePanelWithEveryOptionAndF12OrEscapeClosesIt()
    {
        Tap(KeyCode.F12);
        Assert.True(panel.IsOpen);
        var labels = panel.SceneObject.GetComponentsInChildren<UiLabel>(true).Select(label => label.Text).ToList();
        Assert.All(com.quorvane.larkspire.mvcs.cheat.DeveloperOptions.Options, option => Assert.Contains(option.Label, labels));
        Assert.Contains("Other", labels);

        Tap(KeyCode.F12);
        Assert.False(panel.IsOpen);
        Tap(KeyCode.F12);
        Tap(KeyCode.Escape);
        Assert.False(panel.IsOpen);
    }

    // The screen's back key stands beside the panel: the Escape that closes the panel is the panel's alone.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void TheEscapeThatClosesThePanelDoesNotAlsoGoBack(bool open, int backs)
    {
        var back = new SceneObject("Back");
        back.Transform.SetParent(scene.Root.Transform, false);
        back.AddComponent<BoxCollider>();
        var link = back.AddComponent<com.quorvane.larkspire.mvcs.game.view.BackLinkView>();
        var wentBack = 0;
        link.goBackSignal.AddListener(_ => wentBack++);
        scene.Frame();
        if (open)
            panel.Open();

        scene.Host.PressKey(KeyCode.Escape);
        scene.Frame();
        Assert.False(panel.IsOpen);
        scene.Host.ReleaseKey(KeyCode.Escape);
        scene.Frame();
        // Kept from the release's frame from its input pass on, so a reader in any update sees it taken too.
        Assert.Equal(open, UiInput.KeyboardCaptured);
        scene.Frame();

        Assert.Equal(backs, wentBack);
    }

    [Fact]
    public void AConfirmingOptionClosesThePanelAndAsksBeforeItRuns()
    {
        var ran = 0;
        var option = new com.quorvane.larkspire.mvcs.cheat.DeveloperOption("Test", "Wipe", "Tools", _ => ran++, AsksFirst: true);
        panel.Open();

        panel.Pick(option);
        scene.Frame();

        Assert.False(panel.IsOpen);
        Assert.Equal(0, ran);
        var question = Assert.Single(EngineObject.FindObjectsOfType<AbstractUIDecision>(), decision => decision.confirmCallback is not null);
        question.OnConfirm();
        Assert.Equal(1, ran);
    }

    private void Tap(KeyCode key)
    {
        scene.Host.PressKey(key);
        scene.Frame();
        scene.Host.ReleaseKey(key);
        scene.Frame();
    }
}
#endif
