using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer;

/// <summary>The name column of a player's row; a tap on the row picks the player in the list it sits in.</summary>
public class FieldPlayerNameRowRenderer : LabelRenderer, IRenderer<FieldPlayerVO?>, IUiClickHandler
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

    public void OnClick()
    {
        if (_data is { } player && GetComponentInParent<FieldPlayerListView>() is { } list)
        {
            list.SelectFieldPlayer(player);
        }
    }
}
