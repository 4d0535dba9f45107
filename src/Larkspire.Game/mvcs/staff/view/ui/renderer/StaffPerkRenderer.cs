/*
 * Binds one perk to the optional scene parts that present it. Setting Data stores the perk, fills
 * whichever parts exist and then switches their objects on or off. OnCreate supplies a tooltip
 * helper where none was wired, and takes its key from the stored perk, so a perk set earlier still
 * gets its text.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.staff.view.ui.renderer;

/// <summary>One perk icon: its sprite, its stars and a tooltip with the perk's text; empty without a perk.</summary>
public class StaffPerkRenderer : Behaviour, IRenderer<StaffPerkVO?>
{
    public StarRenderer? starRenderer;
    public UiSprite? sprite;
    public TooltipHelper? tooltipHelper;
    public UiWidget? background;

    private StaffPerkVO? perk;

    public StaffPerkVO? Data
    {
        get => perk;
        set
        {
            perk = value;
            // A null perk skips the filling, so the sprite name and stars keep their last values;
            // the calls to Show below are what hide them.
            if (value is not null)
            {
                if (Exists(sprite))
                {
                    sprite.SpriteName = StaffUtil.GetSpriteNameByStaffPerk(value);
                }

                if (Exists(tooltipHelper))
                {
                    tooltipHelper.locaKey = StaffUtil.GetTooltipKeyByStaffPerk(value);
                }

                starRenderer?.RenderStars(value.stars);
            }

            Show(sprite, value is not null);
            Show(starRenderer, value is not null);
            Show(background, value is not null);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Exists(tooltipHelper))
        {
            tooltipHelper = SceneObject.AddComponent<TooltipHelper>();
            tooltipHelper.locaKey = perk is null ? string.Empty : StaffUtil.GetTooltipKeyByStaffPerk(perk);
        }
    }

    /// <summary>
    /// Switches the part's whole scene object, so whatever else sits on that object appears and
    /// disappears with it. A part that does not exist is skipped.
    /// </summary>
    private static void Show(Component? part, bool shown)
    {
        if (Exists(part))
        {
            part.SceneObject.SetActive(shown);
        }
    }
}
