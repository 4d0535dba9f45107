using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>Hands the slot's player to a card's callback, whichever of the two arrives first.</summary>
public class FieldPlayerReciever : Behaviour, IRenderer<FieldPlayerVO?>
{
    private Action<FieldPlayerVO?>? _setFieldPlayer;
    private FieldPlayerVO? _fieldPlayer;

    public FieldPlayerVO? Data
    {
        get => _fieldPlayer;
        set
        {
            _fieldPlayer = value;
            _setFieldPlayer?.Invoke(value);
        }
    }

    public void SetCallback(Action<FieldPlayerVO?>? callback)
    {
        _setFieldPlayer = callback;
        if (_fieldPlayer != null && callback != null)
        {
            callback(_fieldPlayer);
        }
    }
}
