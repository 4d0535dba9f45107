/*
 * Tests the tutorial speech bubble and the fade behaviour of a continue button through the
 * engine's own frame stepping. The constructor sets the language and stretches a container over
 * the UI root, and that container is the parent whose corners the position test measures against.
 * Spawn stores the fast-mode preference, copies the bubble template under the container and steps
 * one frame. The bubble tests then call its setters or OnClick and step further frames before
 * reading a result that depends on layout or tweens. The button test builds its own object instead
 * and calls the tween callbacks by hand.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.tutorial.view;

/// <summary>The speech bubble of the production template under a full-screen parent.</summary>
[Collection(RootRunCollection.Name)]
public sealed class UITutorialStepTests : IDisposable
{
    private readonly TutorialWidgetFixture ui = new();
    private readonly UiSprite parent;

    public UITutorialStepTests()
    {
        Localization.language = "English";
        parent = TutorialWidgetFixture.Child(ui.Root.SceneObject, "Container").AddComponent<UiSprite>();
        parent.SetAnchor(ui.Root.Transform, 0, 0, 0, 0);
        ui.Frames(1);
    }

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void AFloatingBubbleOnACornerOfItsParentTouchesThatCorner(float x, float y)
    {
        var bubble = Spawn(fastMode: true);

        bubble.SetPosition(TutorialStepSide.floatLeft, new Vector2(x, y));
        ui.Frames(1);

        // Corner 0 is compared for position (0, 0) and the diagonally opposite corner 2 for (1,
        // 1). The precision of 0 rounds both sides to whole units, so fractions left by the layout
        // do not matter.
        var own = bubble.rect!.WorldCorners;
        var outer = parent.WorldCorners;
        var (mine, theirs) = x == 0f ? (own[0], outer[0]) : (own[2], outer[2]);
        Assert.Equal(theirs.X, mine.X, 0);
        Assert.Equal(theirs.Y, mine.Y, 0);
        Assert.Equal((TutorialLayerTemplate.FloatWidth, TutorialLayerTemplate.FloatHeight), (bubble.rect.Width, bubble.rect.Height));
    }

    [Theory]
    [InlineData(true, UITutorialStep.ContinueButtonMargin)]
    [InlineData(false, TutorialLayerTemplate.TextMargin)]
    public void TheBackgroundKeepsRoomForTheContinueButtonOnlyWhenItIsOffered(bool offered, int bottomMargin)
    {
        var bubble = Spawn(fastMode: true);

        // The typewriter is asked for while fast mode is on, and after four frames the label must
        // already hold the whole localised text.
        bubble.SetBody("tutorial_welcome_home", null, offered, typewriter: true);
        ui.Frames(4);

        Assert.Equal(bottomMargin, bubble.GetComponentInChildren<UIDynamicTextBackground>()!.bottomMargin);
        Assert.Equal(offered, bubble.IsContinueOffered);
        Assert.Equal(Localization.Get("tutorial_welcome_home"), bubble.body!.GetComponent<UiLabel>()!.Text);
    }

    /// <summary>
    /// An unknown sprite name and null both end in the template's own sprite, so a wrong name in
    /// the tutorial data never leaves the bubble without a character.
    /// </summary>
    [Theory]
    [InlineData("TutorialGirl", "TutorialGirl")]
    [InlineData("NoSuchCharacter", "TutorialGirl")]
    [InlineData(null, "TutorialGirl")]
    public void ACharacterTheAtlasDoesNotHoldShowsTheTemplatesCharacter(string? name, string shown)
    {
        var bubble = Spawn(fastMode: true);

        bubble.SetCharacter(name);

        Assert.Equal(shown, bubble.tutorialCharacter!.SpriteName);
    }

    [Fact]
    public void PressingContinueTwiceWhileTheBubbleTweensOutClosesItOnce()
    {
        var bubble = Spawn(fastMode: true);
        bubble.SetBody("tutorial_welcome_home", null, true, typewriter: false);
        // Twenty frames pass before the listener is added, so the presses meet a bubble that has
        // been running for a while and only closes from here on are counted.
        ui.Frames(20);
        var closes = 0;
        bubble.CloseSignal.AddListener(() => closes++);

        // Two presses fall in the same frame and a third comes one frame later, while the closing
        // is under way. CloseSignal must go out once for all three.
        bubble.OnClick();
        bubble.OnClick();
        ui.Frames(1);
        bubble.OnClick();
        ui.Frames(20);

        Assert.Equal(1, closes);
    }

    [Fact]
    public void TheContinueButtonFadesInTakesTouchesOnlyOnceShownAndFadesOut()
    {
        var behaviour = UiBuilder.Under(ui.Root.SceneObject, "Button").Add<UiSprite>().Add<UiButton>(out var button)
            .Add<TweenAlpha>(out var fadeIn).Add<TweenScale>(out var pulse).Add<TweenAlpha>(out var fadeOut)
            .Add<TutorialButtonTweenBehaviour>(b => (b.button, b.fadeIn, b.pingPong, b.fadeOut) = (button, fadeIn, pulse, fadeOut))
            .Object.GetComponent<TutorialButtonTweenBehaviour>()!;
        // Switching the object off and on starts the behaviour with its four references already
        // set. The fade-in is then the one tween running, and the button stays disabled until that
        // tween reports its end.
        behaviour.SceneObject.SetActive(false);
        behaviour.SceneObject.SetActive(true);
        Assert.Equal((false, true, false, false), (button.IsEnabled, fadeIn.Enabled, pulse.Enabled, fadeOut.Enabled));

        behaviour.OnFadeInTweenFinished();
        Assert.Equal((true, false, true, false), (button.IsEnabled, fadeIn.Enabled, pulse.Enabled, fadeOut.Enabled));

        behaviour.OnFadeOutTweenStarted();
        Assert.Equal((false, false, false, true), (button.IsEnabled, fadeIn.Enabled, pulse.Enabled, fadeOut.Enabled));
        behaviour.OnFadeOutTweenFinished();
        Assert.False(behaviour.SceneObject.ActiveSelf);
    }

    private UITutorialStep Spawn(bool fastMode)
    {
        // The preference is written before the bubble is instantiated, so the copy starts with the
        // mode already in place.
        LocalPreferences.For(ui.Host.Engine).SetInt(DebugSwitches.TutorialFastMode, fastMode ? 1 : 0);
        var template = ui.Host.Engine.BuildTemplate(() => TutorialLayerTemplate.Bubble("Bubble", UiStyleAtlas.Build(), TutorialLayerTemplate.FloatWidth, TutorialLayerTemplate.FloatHeight));
        var instance = EngineObject.Instantiate(template, parent.Transform);
        ui.Frames(1);
        return instance.GetComponent<UITutorialStep>()!;
    }
}
