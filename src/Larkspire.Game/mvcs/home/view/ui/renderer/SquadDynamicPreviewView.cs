using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.mvcs.squadDynamic.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>
/// The home screen's squad dynamic tile: every property's whole points weighted by its influence, as a bar and a
/// percentage. It only draws; its data cannot be read back.
/// </summary>
public class SquadDynamicPreviewView : AbstractPreviewView<SquadDynamicVO?>, ISquadDynamicView
{
    public const string PercentSuffix = "%";

    public UiProgressBar? dynamicBar;
    public UiLabel? amount;
    public bool centered;

    public float AverageAge { get; set; }

    public override SquadDynamicVO? Data
    {
        get => throw new NotSupportedException("The squad dynamic tile does not give its data back");
        set => Render(value);
    }

    public override void OnNotify()
    {
        centered = true;
        base.OnNotify();
    }

    public override void OnLeft() => centered = false;

    private void Render(SquadDynamicVO? record)
    {
        if (record is null)
        {
            return;
        }

        var sum = 0f;
        var total = 0f;
        foreach (var property in record.properties)
        {
            sum += MathF.Round((property.value + 100) / 200f * property.influence, MidpointRounding.ToEven);
            total += property.influence;
        }

        if (EngineObject.Exists(amount))
        {
            amount.Text = sum + PercentSuffix;
        }

        // Properties of no influence at all leave an empty bar instead of dividing by zero.
        if (EngineObject.Exists(dynamicBar))
        {
            dynamicBar.Value = total > 0f ? sum / total : 0f;
        }
    }
}
