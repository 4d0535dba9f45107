using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>A table column that writes one figure of the row into its label; no row gives an empty text.</summary>
public abstract class AbstractMatchStatisticLabelRenderer<T> : LabelRenderer, IRenderer<T?>
    where T : AbstractMatchStatisticsVO
{
    public virtual T? Data
    {
        get => throw new NotImplementedException();
        set => SetText(value is null ? "" : Text(value));
    }

    protected abstract string Text(T row);

    protected static string Decimal(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
