/*
 * Checks the helpers that switch and destroy scene objects and their components. Most tests build
 * a small UiScene, call a GameObjectUtil method and look at the enabled flags, the active state or
 * whether the component still exists. Where something is destroyed, a scene frame runs before the
 * result is examined.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.util;

public sealed class GameObjectUtilTests
{
    [Theory]
    [InlineData(false, UiButtonState.Disabled)]
    [InlineData(true, UiButtonState.Normal)]
    public void SwitchingAButtonsColliderShowsItsLookAtOnce(bool enabled, UiButtonState state)
    {
        using var scene = new UiScene();
        var background = scene.Touchable("Button", 200, 80, 1);
        var button = background.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = background;
        button.DefaultColor = Color.White;
        var collider = background.GetComponent<BoxCollider>()!;
        // The collider starts in the opposite state, so the call below is a real change in both
        // rows.
        collider.Enabled = !enabled;

        GameObjectUtil.EnableComponent(collider, enabled);

        Assert.Equal(enabled, collider.Enabled);
        // No frame runs between the switch and these checks, so the button must update its state
        // and colour within the call itself.
        Assert.Equal(state, button.State);
        Assert.Equal(enabled ? Color.White : button.DisabledColor, background.Color);
    }

    /// <summary>
    /// The two method names differ by one letter s but not in their arguments: the singular one
    /// stops at child A, the plural one reaches B as well.
    /// </summary>
    [Fact]
    public void TheSingularFormSwitchesOnlyTheFirstColliderThePluralFormAll()
    {
        using var scene = new UiScene();
        var parent = new SceneObject("Row");
        var first = UiScene.Child(parent, "A").AddComponent<BoxCollider>();
        var second = UiScene.Child(parent, "B").AddComponent<BoxCollider>();

        GameObjectUtil.EnableChildrenCollider<BoxCollider>(parent, false);
        Assert.Equal((false, true), (first.Enabled, second.Enabled));

        GameObjectUtil.EnableChildrensCollider<BoxCollider>(parent, false);
        Assert.Equal((false, false), (first.Enabled, second.Enabled));
    }

    [Fact]
    public void DestroyedOrMissingObjectsAreLeftAlone()
    {
        using var scene = new UiScene();
        var gone = new SceneObject("Gone");
        EngineObject.Destroy(gone);
        // After this frame the variable still holds a reference although the object is destroyed,
        // so a plain null check in the helpers would not be enough.
        scene.Frame();

        var failure = Record.Exception(() =>
        {
            GameObjectUtil.TrySetActive(gone, true);
            // The casts pick the overload, since a bare null would fit more than one.
            GameObjectUtil.TrySetActive((Behaviour?)null, true);
            GameObjectUtil.TrySetActive((List<SceneObject?>?)null, true);
            GameObjectUtil.EnableBehaviour<UiButton>(gone, true);
            GameObjectUtil.DestroyChildrensComponents<UiButton>(gone);
        });

        Assert.Null(failure);
    }

    /// <summary>
    /// The null stands between two objects, so the test fails if the loop stops or throws there
    /// instead of going on to the second.
    /// </summary>
    [Fact]
    public void SetActiveOfAListSwitchesEveryPresentEntry()
    {
        using var scene = new UiScene();
        var first = new SceneObject("First");
        var second = new SceneObject("Second");

        GameObjectUtil.TrySetActive([first, null, second], false);

        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
    }

    [Fact]
    public void DestroyHelpersReachInactiveDescendants()
    {
        using var scene = new UiScene();
        var parent = new SceneObject("Row");
        var hidden = UiScene.Child(parent, "Hidden");
        var button = hidden.AddComponent<UiButton>();
        // A search limited to active objects would not find the button, and it would survive the
        // call.
        hidden.SetActive(false);

        GameObjectUtil.DestroyChildrensBehaviours<UiButton>(parent);
        // The component need not be gone the moment the helper returns, so the check waits for one
        // frame.
        scene.Frame();

        Assert.False(EngineObject.Exists(button));
    }
}
