/*
 * Checks the small renderers that table cells and match notices are built from: how they find
 * their label, how a value cover is shown and faded, and how a goal notice is worded. The test
 * class creates a new scene for each test and places bare objects in it, so a renderer has to find
 * its parts itself unless the test assigns them. The localisation base class supplies the text
 * table used for the notice.
 */
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game.view.ui.renderer;

/// <summary>The small cell renderers: the label a column writes to, the value cover and the goal notification.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class LabelAndValueRendererTests : LocalizationFixture
{
    private readonly UiScene scene = new();

    /// <summary>
    /// The scene goes first, so its components are gone before the base class runs its own
    /// teardown.
    /// </summary>
    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ALabelRendererFindsTheLabelBelowItAndKeepsItWhileItLives()
    {
        var cell = UiScene.Child(scene.Root.SceneObject, "Cell");
        var renderer = cell.AddComponent<LabelRenderer>();
        // Asking too early yields null, and that result is not remembered: the next read searches
        // again.
        Assert.Null(renderer.label);

        var first = UiScene.Child(cell, "Text").AddComponent<UiLabel>();
        Assert.Same(first, renderer.label);

        // The new label is moved to the front, where a fresh search would meet it first. Getting
        // the old one back shows that the found label is kept.
        UiScene.Child(cell, "Other").AddComponent<UiLabel>().SceneObject.Transform.SetAsFirstSibling();
        Assert.Same(first, renderer.label);

        // Destroyed at once rather than at the end of the frame, since the next line already
        // relies on it. The dead reference is dropped and the search finds the remaining label.
        EngineObject.DestroyImmediate(first.SceneObject);
        Assert.NotNull(renderer.label);
        Assert.NotSame(first, renderer.label);
    }

    [Fact]
    public void ALocalizedLabelRendererHoldsTheLocalisationOfItsOwnObject()
    {
        var cell = UiScene.Child(scene.Root.SceneObject, "Cell");
        cell.AddComponent<UiLabel>();
        var localize = cell.AddComponent<UIExtendedLocalize>();

        // The localisation component is already on the object when the renderer is added, so the
        // renderer can pick it up from there.
        Assert.Same(localize, cell.AddComponent<LocalizedLabelRenderer>().label);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACoverRequestedBeforeCreationIsAppliedToItsOwnObjectByTheCreationStep(bool covered)
    {
        var holder = UiScene.Child(scene.Root.SceneObject, "Holder");
        // Below an inactive parent the component is not created yet, so the request made next has
        // to be stored and applied once the parent is activated.
        holder.SetActive(false);
        var cover = UiScene.Child(holder, "Cover");
        var renderer = cover.AddComponent<HideValueRenderer>();

        renderer.SetBlockerSpriteActive(covered);
        Assert.False(renderer.IsCreated);

        holder.SetActive(true);

        Assert.True(renderer.IsCreated);
        // No blocker object was assigned, so the renderer falls back to its own object.
        Assert.Same(cover, renderer.blockerObject);
        Assert.Equal(covered, cover.ActiveSelf);
    }

    [Fact]
    public void FadingStartsTheCoversAlphaTweenOnlyWhileTheCoverIsShown()
    {
        var cover = UiScene.Child(scene.Root.SceneObject, "Cover");
        cover.AddComponent<UiColorRect>();
        var tween = cover.AddComponent<TweenAlpha>();
        // Switched off first, so that an enabled tween can only be the result of the fade call.
        tween.Enabled = false;
        var renderer = cover.AddComponent<HideValueRenderer>();

        renderer.SetBlockerSpriteActive(false);
        renderer.FadeOutBlockerSprite();
        Assert.False(tween.Enabled);

        renderer.SetBlockerSpriteActive(true);
        renderer.FadeOutBlockerSprite();
        Assert.True(tween.Enabled);

        // The handler for the end of the tween is called directly, as no frames are run here. It
        // must clear both the object and the flag.
        renderer.OnBlockerSpriteTweenedOut();
        Assert.False(cover.ActiveSelf);
        Assert.False(renderer.isActive);
    }

    /// <summary>
    /// The comparison respects case and trims nothing: "coach" and "Coach " both miss "Coach".
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Coach", false)]
    [InlineData(new[] { "Coach", "Scout" }, "Scout", true)]
    [InlineData(new[] { "Coach" }, "coach", false)]
    [InlineData(new[] { "Coach" }, "Coach ", false)]
    public void ASpriteListHoldsANameOnlyExactly(string[] names, string name, bool expected)
    {
        var sprites = names.Select(n => new UiSpriteData(n, 0, 0, 1, 1)).ToList();

        // The list holds sprite data, yet the argument is a string, so this is an extension method
        // that compares sprite names.
        Assert.Equal(expected, sprites.Contains(name));
    }

    [Fact]
    public void TheGoalNotificationNamesTheClubAsPlainTextAndWritesTheScore()
    {
        LoadTable("KEY,English\nlive_match_notification_goal,Goal for {0}!\n");
        var notice = UiScene.Child(scene.Root.SceneObject, "Notice").AddComponent<LiveMatchGoalNotificationRenderer>();
        notice.headline = UiScene.Child(notice.SceneObject, "Headline").AddComponent<UiLabel>();
        notice.result = UiScene.Child(notice.SceneObject, "Result").AddComponent<UiLabel>();

        // The club name looks like a colour tag. It must be escaped before it enters the text,
        // otherwise stripping the markup would remove the bracketed part as well.
        notice.AnimateNotification(3, 0, "[ff0000]Reds");

        Assert.Equal("3:0", notice.result.Text);
        Assert.Equal("Goal for [ff0000]Reds!", UiText.StripMarkup(notice.headline.Text));
    }

    /// <summary>
    /// The test passes if the call gets through with neither label assigned.
    /// </summary>
    [Fact]
    public void TheGoalNotificationSkipsMissingLabels()
    {
        var notice = UiScene.Child(scene.Root.SceneObject, "Notice").AddComponent<LiveMatchGoalNotificationRenderer>();

        notice.AnimateNotification(2, 1, "Reds");

        Assert.Null(notice.headline);
    }
}
