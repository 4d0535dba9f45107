/*
 * Checks a group of small scene helpers: two that move objects to another parent, a sprite lookup
 * by name, a sprite switcher, a cover that goes away after some taps, and a change of alpha. The
 * tests don't depend on each other, and each builds its own UiScene and disposes it at the end.
 * Frames are run where a component acts at its start or when it is destroyed.
 */
using System.Numerics;
using com.quorvane.larkspire.Scripts.util.Extensions;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

public sealed class SceneUtilitiesTests
{
    [Fact]
    public void UIReparentReturnsTheTargetToTheParentItHadBeforeTheFirstMove()
    {
        using var scene = new UiScene();
        var home = new SceneObject("Home");
        var target = UiScene.Child(home, "Figure");
        var vanity = scene.Add<UIReparent>("Vanity");
        vanity.target = target;
        var elsewhere = new SceneObject("Elsewhere");

        // The first call remembers Home. The second comes after the target was moved to Elsewhere
        // and must not replace that memory, or the reset below would lead to the wrong parent.
        vanity.Reparent();
        target.Transform.SetParent(elsewhere.Transform);
        vanity.Reparent();
        Assert.Same(vanity.Transform, target.Transform.Parent);

        vanity.ResetParent();
        Assert.Same(home.Transform, target.Transform.Parent);

        // The first reset used up the remembered parent, so a second one without a new Reparent
        // leaves the target where it is.
        target.Transform.SetParent(elsewhere.Transform);
        vanity.ResetParent();
        Assert.Same(elsewhere.Transform, target.Transform.Parent);
    }

    [Fact]
    public void ReparentMovesItsTargetAtStartAndTakesItAlongWhenDestroyed()
    {
        using var scene = new UiScene();
        var parent = new SceneObject("Parent");
        // With a parent scaled by 2, a move that kept the target's size in the world would set its
        // local scale to 0.5. The test expects 1, so the target takes on the parent's scale.
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var target = new SceneObject("Target");
        var reparent = new SceneObject("Mover").AddComponent<Reparent>();
        reparent.target = target;
        reparent.parent = parent.Transform;

        // The move happens when the component starts, which needs a frame.
        scene.Frame();
        Assert.Same(parent.Transform, target.Transform.Parent);
        Assert.Equal(Vector3.One, target.Transform.LocalScale);

        // The target hangs under Parent and not under Mover, so it goes only because the component
        // destroys it. Destroy is deferred, hence the frames before the check.
        EngineObject.Destroy(reparent.SceneObject);
        scene.Frames(2);
        Assert.False(EngineObject.Exists(target));
    }

    [Fact]
    public void AnAtlasSpriteMapperFindsSpritesByNameTheLaterOfTwoNamesakesWins()
    {
        using var scene = new UiScene();
        var texture = new Texture2D(16, 16);
        // The two sprites share a name but not a rectangle, so Assert.Same can tell which one the
        // lookup kept.
        var early = Sprite.Create(texture, new Rect(0, 0, 8, 8), Vector2.Zero, name: "run_01");
        var late = Sprite.Create(texture, new Rect(8, 8, 8, 8), Vector2.Zero, name: "run_01");
        var template = Templates.Build(() =>
        {
            var figure = new SceneObject("Figure");
            figure.AddComponent<AtlasSpriteMapper>().sprites = [early, late];
            return figure;
        });

        var mapper = EngineObject.Instantiate(template).GetComponent<AtlasSpriteMapper>()!;

        Assert.Same(late, mapper.GetSprite("run_01"));
        Assert.Null(mapper.GetSprite("walk_01"));
        // The copy clears its list, so after that sprites can be reached through GetSprite alone.
        Assert.Null(mapper.sprites);
    }

    [Fact]
    public void AnAtlasSpriteMapperTemplateFillsItsListFromItsResourceFolderWhenCopied()
    {
        using var scene = new UiScene();
        var texture = new Texture2D(16, 16);
        var walk = Sprite.Create(texture, new Rect(0, 0, 8, 8), Vector2.Zero, name: "walk_01");
        scene.Host.Engine.Resources.Register("Players/Frames/walk_01", () => walk);
        // The template names only the folder and no sprites. The copy has to find walk_01 by the
        // path it was registered under.
        var template = Templates.Build(() =>
        {
            var figure = new SceneObject("Figure");
            figure.AddComponent<AtlasSpriteMapper>().atlasPath = "Players/Frames";
            return figure;
        });

        var mapper = EngineObject.Instantiate(template).GetComponent<AtlasSpriteMapper>()!;

        Assert.Same(walk, mapper.GetSprite("walk_01"));
    }

    [Fact]
    public void SwitchingSpritesCyclesTheListAndAlternatesTheTweenStartingInReverse()
    {
        using var scene = new UiScene();
        var atlas = new UiAtlas("Icons", null, 8, 8, []);
        var sprite = scene.Add<UiSprite>("Badge");
        sprite.SceneObject.AddComponent<TweenScale>();
        var switcher = sprite.SceneObject.AddComponent<SwitchSpritesUtil>();
        switcher.spritesToSwitch.AddRange(new[] { "A", "B", "C" }.Select(name => new SpriteToSwitch { atlas = atlas, spriteName = name }));
        // One frame lets the components start before the first switch.
        scene.Frame();
        var tween = sprite.GetComponent<TweenScale>()!;

        var seen = new List<(string?, UiTweenDirection)>();
        // Four calls on three sprites show the list wrapping round. The direction alternates on
        // its own, so A comes with Reverse the first time and with Forward the second.
        for (var call = 0; call < 4; call++)
        {
            switcher.SwitchSprite();
            seen.Add((sprite.SpriteName, tween.Direction));
        }

        Assert.Equal([("A", UiTweenDirection.Reverse), ("B", UiTweenDirection.Forward), ("C", UiTweenDirection.Reverse), ("A", UiTweenDirection.Forward)], seen);
        Assert.Same(atlas, sprite.Atlas);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void AButtonLockerDisappearsAtTheTapThatReachesItsCount(int clicksBeforeUnlock, int tapsToOpen)
    {
        using var scene = new UiScene();
        var cover = scene.Touchable("Cover", 300, 300, 5);
        var locker = cover.SceneObject.AddComponent<ButtonLocker>();
        locker.clicksBeforeUnlock = clicksBeforeUnlock;

        // With a count of 3, two taps leave the cover in place and the third hides it. With a
        // count of 1 the loop doesn't run, and the first tap is enough.
        for (var tap = 1; tap < tapsToOpen; tap++)
        {
            scene.Click(0, 0);
            Assert.True(cover.SceneObject.ActiveSelf);
        }

        scene.Click(0, 0);
        Assert.False(cover.SceneObject.ActiveSelf);
    }

    [Fact]
    public void SetColorAlphaKeepsTheColour()
    {
        using var scene = new UiScene();
        var sprite = scene.Add<UiSprite>("Slot");
        sprite.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        // The method is an extension, so it can also be called on a null sprite, which must pass
        // without an exception.
        sprite.SetColorAlpha(0.25f);
        ((UiSprite?)null).SetColorAlpha(0.5f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), sprite.Color);
    }
}
