using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The last name in capitals; the column keeps no player, so reading it gives none.</summary>
public class FieldPlayerNameRenderer : LabelRenderer, IRenderer<FieldPlayerVO?>
{
    public FieldPlayerVO? Data
    {
        get => null;
        set => SetText(value?.lastName.ToUpper(CultureInfo.CurrentCulture) ?? string.Empty);
    }
}
