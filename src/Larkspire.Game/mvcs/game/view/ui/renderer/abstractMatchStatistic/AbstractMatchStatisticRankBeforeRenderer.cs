using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The arrow of the rank change: red down when the club fell, green up when it rose, nothing when it kept its rank.</summary>
public abstract class AbstractMatchStatisticRankBeforeRenderer<T> : LabelRenderer, IRenderer<T?>
    where T : AbstractMatchStatisticsVO
{
    public const string Fell = "↓";
    public const string Rose = "↑";

    public virtual T? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (label is not { } target)
            {
                return;
            }

            if (value is null || value.rank == value.rankBefore)
            {
                target.Text = "";
            }
            else if (value.rank > value.rankBefore)
            {
                target.Color = new Color(1f, 0f, 0f, 1f);
                target.Text = Fell;
            }
            else
            {
                target.Color = new Color(0f, 1f, 0f, 1f);
                target.Text = Rose;
            }
        }
    }
}
