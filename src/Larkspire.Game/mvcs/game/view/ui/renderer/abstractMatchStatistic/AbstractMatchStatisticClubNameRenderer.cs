using System.Globalization;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.abstractMatchStatistic;

/// <summary>The column of the club's name in upper case; managers type names, so it is shown as plain text.</summary>
public abstract class AbstractMatchStatisticClubNameRenderer<T> : AbstractMatchStatisticLabelRenderer<T>
    where T : AbstractMatchStatisticsVO
{
    protected override string Text(T row) => row.club?.name is { } name ? UiText.EscapeMarkup(name.ToUpper(CultureInfo.CurrentCulture)) : "";
}
