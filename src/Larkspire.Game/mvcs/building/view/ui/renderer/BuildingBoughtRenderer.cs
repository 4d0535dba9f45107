using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;

namespace com.quorvane.larkspire.mvcs.building.view.ui.renderer;

/// <summary>The mark of a level the club's building has reached.</summary>
public class BuildingBoughtRenderer : AbstractBuildingRenderer
{
    protected override void Render(BuildingVO? level) => Show(level is not null && BuildingUtil.IsBought(level));
}
