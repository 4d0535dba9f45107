using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The first name; the column keeps no player, so reading it gives none.</summary>
public class FieldPlayerFirstNameRenderer : LabelRenderer, IRenderer<FieldPlayerVO?>
{
    public FieldPlayerVO? Data
    {
        get => null;
        set => SetText(value?.firstName ?? string.Empty);
    }
}
