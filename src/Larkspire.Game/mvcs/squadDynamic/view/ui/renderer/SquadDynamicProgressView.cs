using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.squadDynamic.view.ui.renderer;

/// <summary>The total of the counted properties as a percentage and a bar, each weighted by its influence.</summary>
public class SquadDynamicProgressView : View, IRenderer<SquadDynamicVO?>
{
    public const string PercentSuffix = " %";
    public const float MinTotal = 0.000001f;

    public UiProgressBar? progress;
    public UiLabel? amount;

    private SquadDynamicVO? _data;

    public SquadDynamicVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            Render();
        }
    }

    /// <summary>The sum of the counted properties' whole points and the sum of their influences, in 32-bit floats.</summary>
    public static (float Sum, float Total) Totals(SquadDynamicVO record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var sum = 0f;
        var total = 0f;
        foreach (var property in record.properties)
        {
            if (property.key is null || !record.renderableKeys.Contains(property.key))
            {
                continue;
            }

            sum += MathF.Round((property.value + 100) / 200f * property.influence, MidpointRounding.ToEven);
            total += property.influence;
        }

        return (sum, total);
    }

    private void Render()
    {
        if (_data is null)
        {
            return;
        }

        var (sum, total) = Totals(_data);
        if (EngineObject.Exists(amount))
        {
            amount.Text = sum + PercentSuffix;
        }

        if (EngineObject.Exists(progress))
        {
            progress.Value = sum / Math.Max(total, MinTotal);
        }
    }
}
