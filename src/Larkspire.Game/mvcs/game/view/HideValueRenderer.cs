using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>A cover over a value the player may not see yet; it fades away when the value is revealed.</summary>
public class HideValueRenderer : Behaviour
{
    public SceneObject? blockerObject;
    public bool? isActive;

    public void SetBlockerSpriteActive(bool active)
    {
        isActive = active;
        if (Exists(blockerObject))
        {
            blockerObject.SetActive(active);
        }
    }

    /// <summary>Starts the blocker's alpha tween, whose finish call opens the value.</summary>
    public void FadeOutBlockerSprite()
    {
        if (Exists(blockerObject) && blockerObject.ActiveInHierarchy && blockerObject.GetComponent<TweenAlpha>() is { } tween)
        {
            tween.Enabled = true;
        }
    }

    public void OnBlockerSpriteTweenedOut() => SetBlockerSpriteActive(false);

    // A request may arrive before the object is first active; it is applied now.
    protected override void OnCreate()
    {
        if (!Exists(blockerObject))
        {
            blockerObject = SceneObject;
        }

        if (isActive is { } active)
        {
            SetBlockerSpriteActive(active);
        }
    }
}
