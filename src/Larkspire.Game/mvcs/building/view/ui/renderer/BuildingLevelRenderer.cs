using System.Globalization;
using com.quorvane.larkspire.mvcs.building.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.building.view.ui.renderer;

/// <summary>The level's number, in the major style for a major level's first step, else in the minor style.</summary>
public class BuildingLevelRenderer : AbstractBuildingRenderer
{
    public UpgradeType upgradeType;

    public UiLabel? level;

    protected override void Render(BuildingVO? building)
    {
        if (building is null)
        {
            Show(false);
            return;
        }

        if (Exists(level))
        {
            level.Text = building.displayLevel.ToString(CultureInfo.CurrentCulture);
        }

        Show(upgradeType == UpgradeType.Major ? building.minor == 0 : building.minor != 0);
    }

    public enum UpgradeType
    {
        Minor = 0,
        Major = 1,
    }
}
