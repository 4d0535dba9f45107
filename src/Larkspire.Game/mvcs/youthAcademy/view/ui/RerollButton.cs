/*
 * Holds two buttons whose Locked setter pushes one flag to the parts that exist, so a missing part
 * is skipped and the others still follow. The owning view decides the lock; nothing here works it
 * out.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view.ui;

/// <summary>The perk set's reroll button: greyed while locked, with its price while open.</summary>
public class RerollButton : Behaviour
{
    public UiSprite? blockedBackground;
    public UiButton? button;
    public UiLabel? rerollPriceLabel;
    /// <summary>
    /// Just the starting value of the flag: the parts keep their scene state until Locked is first
    /// assigned.
    /// </summary>
    private bool locked = true;

    public bool Locked
    {
        get => locked;
        set
        {
            // There is no check for an unchanged value, so assigning the same one again reapplies
            // it to the parts.
            locked = value;
            if (Exists(button))
            {
                button.IsEnabled = !value;
            }

            if (Exists(blockedBackground))
            {
                blockedBackground.SceneObject.SetActive(value);
            }

            if (Exists(rerollPriceLabel))
            {
                rerollPriceLabel.SceneObject.SetActive(!value);
            }
        }
    }
}

/// <summary>The premium perk's tile with the unlock button over it while it is locked.</summary>
public class PremiumPerkButton : Behaviour
{
    public renderer.PerkListElementRenderer? premiumPerk;
    public SceneObject? blocked;
    public BoxCollider? unlockPremiumPerkButtonCollider;
    private bool locked = true;

    public bool Locked
    {
        get => locked;
        set
        {
            locked = value;
            // The collider follows the lock directly, not inverted: it takes taps while the perk
            // is locked and lets them through once it is open.
            if (Exists(unlockPremiumPerkButtonCollider))
            {
                unlockPremiumPerkButtonCollider.Enabled = value;
            }

            if (Exists(blocked))
            {
                blocked.SetActive(value);
            }
        }
    }
}
