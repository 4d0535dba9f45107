using System.Globalization;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.util;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.building.view.ui.renderer;

/// <summary>
/// The instant-finish button of the level being built, with its coin price falling every frame. From the end time
/// on nothing is left to buy: the button goes until the finish arrives.
/// </summary>
public class BuildingInstantBuyRenderer : AbstractBuildingRenderer
{
    public UiLabel? price;

    private BuildingVO? _data;

    public override BuildingVO? Data
    {
        get => _data;
        set => base.Data = value;
    }

    public static bool Offers(BuildingVO? level) =>
        level is { instance: { isRunning: true } instance, upgradeCost2: > 0 }
        && BuildingUtil.IsNextStep(level)
        && GameTimer.Now < instance.endTime;

    protected override void Render(BuildingVO? level)
    {
        _data = level;
        Show(Offers(level));
        Update();
    }

    protected override void Update()
    {
        base.Update();
        if (_data is null)
        {
            return;
        }

        if (!Offers(_data))
        {
            Show(false);
            return;
        }

        if (Exists(price))
        {
            price.Text = BuildingUtil.CalculatePrice(_data).ToString(CultureInfo.CurrentCulture);
        }
    }
}
