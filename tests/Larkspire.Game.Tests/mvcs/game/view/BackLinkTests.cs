/*
 * Tests the back link: which inputs make it go back, which make it ask to quit, and which it
 * leaves alone. The constructor wires the view and its mediator by hand and records both signals
 * as words in one list. Tests then press Escape, click or call the view directly and compare that
 * list. An added component runs extra GUI passes in each frame, so handling that wrongly repeats
 * for every pass becomes visible.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view;

public sealed class BackLinkTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly List<string> sent = [];
    private readonly BackLinkView link;

    public BackLinkTests()
    {
        var button = scene.Touchable("Back", 100, 100, 1);
        link = button.SceneObject.AddComponent<BackLinkView>();
        var mediator = button.SceneObject.AddComponent<BackLinkMediator>();
        mediator.view = link;
        // The signals and their listeners are in place before OnRegister runs, as no injection
        // fills them here.
        mediator.switchMenuBackSignal = new SwitchMenuBackSignal();
        mediator.quitGameSignal = new QuitGameSignal();
        // The exclamation mark records the force flag, so "back!" and "back" stay distinct in the
        // results.
        mediator.switchMenuBackSignal.AddListener(force => sent.Add(force ? "back!" : "back"));
        mediator.quitGameSignal.AddListener(() => sent.Add("quit"));
        mediator.Enabled = true;
        mediator.OnRegister();
        scene.Add<ExtraGuiPasses>("Passes");
        scene.Frame();
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Going back needs the collider, its enabled state and the auto trigger together; each later
    /// case removes one of them and gets the quit request.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "back")]
    [InlineData(false, true, true, "quit")]
    [InlineData(true, false, true, "quit")]
    [InlineData(true, true, false, "quit")]
    public void OneReleaseOfEscapeGoesBackOnceAtTheEndOfTheFrameOrAsksToQuit(bool hasCollider, bool colliderEnabled, bool autoTrigger, string expected)
    {
        if (!hasCollider)
        {
            link.boxCollider = null;
        }

        // The assignment is skipped when the collider was set to null above.
        link.boxCollider?.Enabled = colliderEnabled;
        link.autoTrigger = autoTrigger;

        scene.Host.PressKey(KeyCode.Escape);
        scene.Frame();
        scene.Host.ReleaseKey(KeyCode.Escape);
        scene.Frame();
        // Copied right after the frame of the release; the extra frame that follows must add
        // nothing, which the last assertion checks.
        var inTheFrame = sent.ToArray();
        scene.Frame();

        // Each of the frame's three GUI passes asks to quit; the stack asks its question once.
        Assert.Equal(expected == "back" ? ["back"] : ["quit", "quit", "quit"], sent);
        Assert.Equal(sent, inTheFrame);
    }

    [Theory]
    [InlineData(true, "back")]
    [InlineData(false, "")]
    public void ATapGoesBackOnlyWithAutoTrigger(bool autoTrigger, string expected)
    {
        // Unlike Escape, a tap without the auto trigger does nothing at all and does not ask to
        // quit.
        link.autoTrigger = autoTrigger;

        scene.Click(0, 0);

        Assert.Equal(expected, string.Join(" ", sent));
    }

    [Fact]
    public void GoingBackByForceSendsTheForceFlag()
    {
        link.GoBackForce(true);

        Assert.Equal(["back!"], sent);
    }

    [Fact]
    public void AnEscapeThatLeavesAFocusedInputFieldIsTheFields()
    {
        var field = scene.Add<UiInput>("Field");
        // With the field focused, Escape serves to leave it, so neither signal may follow.
        UiEventSystem.Selected = field;

        scene.Host.PressKey(KeyCode.Escape);
        scene.Frame();
        scene.Host.ReleaseKey(KeyCode.Escape);
        scene.Frame();
        // One more frame catches a signal that would come late.
        scene.Frame();

        Assert.Empty(sent);
    }

    /// <summary>Runs two more GUI passes inside each frame, as a platform may.</summary>
    private sealed class ExtraGuiPasses : Behaviour
    {
        /// <summary>
        /// Together with the engine's own pass this makes three per frame, the number behind the
        /// three expected quit entries.
        /// </summary>
        protected override void LateUpdate()
        {
            Larkspire.Engine.Engine.Current.RunGuiPass();
            Larkspire.Engine.Engine.Current.RunGuiPass();
        }
    }
}
