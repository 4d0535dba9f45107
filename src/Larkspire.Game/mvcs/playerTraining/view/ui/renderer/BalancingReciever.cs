using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;

/// <summary>Hands the field player balancing to a card's callback, whichever of the two arrives first.</summary>
public class BalancingReciever : Behaviour, IRenderer<FieldPlayerBalancingVO?>
{
    private Action<FieldPlayerBalancingVO?>? _setBalancing;
    private FieldPlayerBalancingVO? _balancing;

    public FieldPlayerBalancingVO? Data
    {
        get => _balancing;
        set
        {
            _balancing = value;
            _setBalancing?.Invoke(value);
        }
    }

    public void SetCallback(Action<FieldPlayerBalancingVO?>? callback)
    {
        _setBalancing = callback;
        if (_balancing != null && callback != null)
        {
            callback(_balancing);
        }
    }
}
