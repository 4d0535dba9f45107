using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.transfer.view.ui;

/// <summary>Shows the sections of the player detail screen that belong to its state and hides the others.</summary>
public class UIStateActivator : Behaviour
{
    public List<StageToGameObject> states = [];

    public void SetState(FieldPlayerDetailState state)
    {
        foreach (var entry in states)
        {
            entry.gameObject?.SetActive(entry.state == state);
        }
    }
}
