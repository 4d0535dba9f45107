using System.Globalization;
using com.quorvane.larkspire.mvcs.overlay.model.vo;
using com.quorvane.larkspire.mvcs.overlay.parameter.api;
using com.quorvane.larkspire.util.ngui;

namespace com.quorvane.larkspire.mvcs.overlay.view.managerLevelUp;

/// <summary>The manager's new level: the step from the level last shown, and what the new level brings.</summary>
public class ManagerLevelUpOverlayView : OverlayView<ManagerLevelUpVO>
{
    public const string DescriptionKeyPrefix = "overlay_manager_level_up_description_";

    /// <summary>Its key comes with the template; the two levels fill it.</summary>
    public UIExtendedLocalize? levelProgression;

    public UIExtendedLocalize? description;

    public override IOverlayParameter<ManagerLevelUpVO>? Parameter
    {
        get => base.Parameter;
        set
        {
            base.Parameter = value;
            if (value?.OverlayDataVO is not { } levels)
            {
                return;
            }

            levelProgression?.LocalizeParameters(levels.oldLevel, levels.newLevel);
            description?.Localize(DescriptionKeyPrefix + levels.newLevel.ToString(CultureInfo.InvariantCulture));
        }
    }
}
