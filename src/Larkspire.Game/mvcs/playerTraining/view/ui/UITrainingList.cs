/*
 * Builds on UIList to pass one player and one balancing object down to the training cards. Both
 * setters keep the value and push it to the cards already in the element cache, while
 * OnListElementCreated gives the kept values to cards made later. Together they make the order of
 * setting values and creating cards irrelevant.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.playerTraining.view.ui;

/// <summary>The horizontal list of a slot's training cards; it hands the slot's player and the balancing to every card.</summary>
public class UITrainingList : UIList<TrainingVO>
{
    private FieldPlayerBalancingVO? _balancing;
    private FieldPlayerVO? _fieldPlayer;

    public FieldPlayerVO? FieldPlayer
    {
        get => _fieldPlayer;
        set
        {
            _fieldPlayer = value;
            foreach (var element in _listElementCache)
            {
                if (element.GetComponent<IRenderer<FieldPlayerVO?>>() is { } receiver)
                {
                    receiver.Data = value;
                }
            }
        }
    }

    public FieldPlayerBalancingVO? Balancing
    {
        get => _balancing;
        set
        {
            _balancing = value;
            foreach (var element in _listElementCache)
            {
                if (element.GetComponent<IRenderer<FieldPlayerBalancingVO?>>() is { } receiver)
                {
                    receiver.Data = value;
                }
            }
        }
    }

    /// <summary>
    /// The base runs first, then the new card gets whatever values are already kept. A value still
    /// null is not handed over here; the setter delivers it to the cached cards once it arrives.
    /// </summary>
    public override void OnListElementCreated(SceneObject element, int index)
    {
        base.OnListElementCreated(element, index);
        if (_balancing != null && element.GetComponent<IRenderer<FieldPlayerBalancingVO?>>() is { } balancing)
        {
            balancing.Data = _balancing;
        }

        if (_fieldPlayer != null && element.GetComponent<IRenderer<FieldPlayerVO?>>() is { } player)
        {
            player.Data = _fieldPlayer;
        }
    }
}
