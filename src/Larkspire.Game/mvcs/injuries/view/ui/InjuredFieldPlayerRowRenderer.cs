/*
 * Shows a player's name through the inherited label when Data is assigned, and keeps the player
 * for reading back. A null player or name clears the text.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.injuries.view.ui;

/// <summary>The name column of an injured player's row.</summary>
public class InjuredFieldPlayerRowRenderer : LabelRenderer, IRenderer<FieldPlayerVO?>
{
    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            SetText(value?.name ?? string.Empty);
        }
    }
}
