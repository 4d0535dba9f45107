/*
 * Covers small view helpers: two anchor tweens, a delayed activator and the margin that keeps
 * content clear of a screen cut-out. The arithmetic is tested through static methods that need no
 * scene. The components are attached to objects in a UiScene, configured, and then either set
 * directly to an end point or run on the host's clock before the anchors or active flags are read.
 */
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util.view;

public sealed class AnchorTweensTests
{
    /// <summary>
    /// The fraction is cut towards zero: 0.55 of 10 is 5.5 and gives 5, and -5.5 gives -5, where
    /// rounding down would give -6. Both tweens must agree.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.55f, 5)]
    [InlineData(0, -10, 0.55f, -5)]
    [InlineData(40, 0, 1f, 0)]
    public void AbsoluteValuesDropTheirFraction(int from, int to, float factor, int expected)
    {
        Assert.Equal(expected, TweenAnchor.InterpolateInt(from, to, factor));
        Assert.Equal(expected, TweenAnchorLegacy.InterpolateInt(from, to, factor));
    }

    [Fact]
    public void TweenAnchorSetsTheFourSidesBetweenStartAndEnd()
    {
        using var scene = new UiScene();
        var target = scene.Add<UiColorRect>("Target");
        var panel = scene.Add<UiColorRect>("Slide");
        panel.SetAnchor(target.Transform, 0, 0, 0, 0);
        var tween = panel.SceneObject.AddComponent<TweenAnchor>();
        // Switched off so that the tween does not move by itself; the test sets both ends by hand.
        tween.Enabled = false;
        // Must come before SetToEnd, which overwrites the anchors that are recorded here as the
        // start.
        tween.SetStartFromCurrentValue();
        tween.end.left = new AnchorTweenAnchor { relative = 0.5f, absolut = 100 };
        tween.end.top = new AnchorTweenAnchor { relative = 1f, absolut = -60 };

        tween.SetToEnd();
        Assert.Equal((0.5f, 100, -60), (panel.LeftAnchor.Relative, panel.LeftAnchor.Absolute, panel.TopAnchor.Absolute));

        tween.SetToStart();
        Assert.Equal((0f, 0, 0), (panel.LeftAnchor.Relative, panel.LeftAnchor.Absolute, panel.TopAnchor.Absolute));
    }

    [Fact]
    public void TheLegacyTweenRunsFromTheValuesItFoundWhenItBegan()
    {
        using var scene = new UiScene();
        var target = scene.Add<UiColorRect>("Target");
        var banner = scene.Add<UiColorRect>("Banner");
        banner.SetAnchor(target.Transform, 20, 0, -20, 0);
        var tween = banner.SceneObject.AddComponent<TweenAnchorLegacy>();
        tween.Duration = 0.2f;
        tween.toAbsoluteLeft = 220;
        tween.toAbsoluteRight = -20;
        tween.toRelativeRight = 1f;
        tween.toRelativeTop = 1f;

        // Runs past the 0.2 seconds of the tween, so the anchors are read at their end values. The
        // start of 20 was never assigned; the tween read it from the banner.
        scene.Host.RunFor(0.5f);

        Assert.Equal((20, 220), (tween.fromAbsoluteLeft, banner.LeftAnchor.Absolute));
        Assert.Equal(-20, banner.RightAnchor.Absolute);
    }

    [Fact]
    public void ADelayedActivatorHidesItsObjectsAndShowsThemAfterItsDelay()
    {
        using var scene = new UiScene();
        var badge = new SceneObject("Badge");
        var activator = new SceneObject("Activator").AddComponent<DelayedActivator>();
        // Kept off while the delay and the list are filled in, so that enabling it starts the wait
        // with both in place.
        activator.Enabled = false;
        activator.delayInSeconds = 0.5f;
        activator.objectsToActivate.Add(badge);

        activator.Enabled = true;
        scene.Frame();
        Assert.False(badge.ActiveSelf);

        scene.Host.RunFor(0.6f);
        Assert.True(badge.ActiveSelf);
    }

    /// <summary>
    /// Half the unsafe width times the pixel size adjustment, without its fraction: (1000 - 900) /
    /// 2 = 50, times 1.5 = 75, while (1000 - 999) / 2 = 0.5 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1000f, 900f, 50)]
    [InlineData(1.0f, 1000f, 999f, 0)]
    [InlineData(1.5f, 1000f, 900f, 75)]
    public void TheCutOutMarginIsHalfTheWidthOutsideTheSafeArea(float pixelSizeAdjustment, float screenWidth, float safeWidth, int expected)
    {
        Assert.Equal(expected, AdjustNotchMargin.GetMargin(pixelSizeAdjustment, screenWidth, safeWidth));
    }

    [Fact]
    public void OnTheDesktopTheWholeWindowIsSafeSoTheHostsSideMarginIsUsed()
    {
        using var scene = new UiScene();
        scene.Add<MenuContentView>("Content");
        var strip = scene.Add<UiColorRect>("Strip");
        strip.Enabled = false;

        var adjust = strip.SceneObject.AddComponent<AdjustNotchMargin>();

        Assert.Equal(0, AdjustNotchMargin.GetMargin(scene.Root));
        // With a cut-out margin of 0, the 40 comes from MenuContentView; it insets the left side
        // by 40 and the right side by -40.
        Assert.Equal((40, -40), (strip.LeftAnchor.Absolute, strip.RightAnchor.Absolute));
        Assert.True(adjust.useSideMarginFromMenuContentView);
    }
}
