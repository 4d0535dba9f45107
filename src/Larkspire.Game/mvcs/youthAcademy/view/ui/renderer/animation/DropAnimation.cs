/*
 * Switches the slot's used look on and off: SetUsed shows it at rest, Use plays its tweens from
 * the start, and both record the state in isUsed, so a SetUsed(true) after Use leaves the running
 * animation alone.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui.renderer.animation;

/// <summary>The perk slot's filled look: shown still for a held perk, played when a perk is dropped in.</summary>
public class DropAnimation : Behaviour
{
    public const float UsedAlpha = 0.8f;

    public SceneObject? used;
    public SceneObject? dropAnimation;
    public bool isUsed;

    public void SetUsed(bool value)
    {
        if (!value)
        {
            SceneObject.SetActive(false);
        }
        else if (!isUsed)
        {
            SceneObject.SetActive(true);
            foreach (var tween in SceneObject.GetComponentsInChildren<UiTweener>(true))
            {
                tween.ResetToBeginning();
                // Reset and then disabled, so a perk already held appears at the tweens' start
                // without motion.
                tween.Enabled = false;
            }

            if (Exists(used) && used.GetComponent<UiWidget>() is { } widget)
            {
                widget.Alpha = UsedAlpha;
            }
        }

        isUsed = value;
    }

    public void Use()
    {
        // Set here so that a later render of the same perk does not reset the tweens midway.
        isUsed = true;
        SceneObject.SetActive(true);
        foreach (var tween in SceneObject.GetComponentsInChildren<UiTweener>(true))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }
}
