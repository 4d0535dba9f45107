using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The short text of the player's best position; sorts by the position's order on the pitch.</summary>
public class FieldPlayerStatisticListPositionRenderer : FieldPlayerStatisticListLabelRenderer
{
    public override string Text(FieldPlayerStatisticListEntryVO row) => row.name is { } name ? FieldPlayerUtil.GetShortPosition(name.bestPosition) : string.Empty;

    public override int Compare(FieldPlayerStatisticListEntryVO? x, FieldPlayerStatisticListEntryVO? y) => By(x, y, r => (int)(r.name?.bestPosition ?? FieldPlayerPosition.none));
}
