using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>How far the player is into his strength level, or the maximum once he reached his potential.</summary>
public class FieldPlayerStrengthProgressRenderer : RowLabelRenderer<FieldPlayerVO>
{
    public const string MaxKey = "general_max";

    public override string Text(FieldPlayerVO row) => row.strengthProgress / row.potential >= 1
        ? Localization.Get(MaxKey) ?? MaxKey
        : ((int)MathF.Floor(row.strengthLevelProgress * 100f)).ToString(CultureInfo.CurrentCulture) + "%";

    public override int Compare(FieldPlayerVO? x, FieldPlayerVO? y) =>
        x is null || y is null ? 0 : x.strengthLevelProgress.CompareTo(y.strengthLevelProgress);
}
