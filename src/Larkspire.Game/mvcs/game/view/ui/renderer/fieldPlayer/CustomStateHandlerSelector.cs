using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer;

/// <summary>
/// A screen button's switch between two sets of row state handlers of a player list, named by full type name;
/// each press swaps the sets.
/// </summary>
public class CustomStateHandlerSelector : Behaviour
{
    public const string MissingListMessage = "No listview found";

    public SceneObject? playerlist;
    public List<string> activateStateHandlerNames = [];
    public List<string> deactivateStateHandlerNames = [];
    public bool swap;

    private ListView<FieldPlayerVO>? listView;

    protected override void OnCreate() => listView = Find();

    public void OnSwitch()
    {
        if (!Exists(listView))
        {
            listView = Find();
        }

        if (!Exists(listView) || listView.list is not { } list)
        {
            throw new InvalidOperationException(MissingListMessage);
        }

        if (swap)
        {
            list.SwitchComponentState(activateStateHandlerNames, deactivateStateHandlerNames);
        }
        else
        {
            list.SwitchComponentState(deactivateStateHandlerNames, activateStateHandlerNames);
        }

        swap = !swap;
    }

    private ListView<FieldPlayerVO>? Find() => Exists(playerlist) ? playerlist.GetComponent<ListView<FieldPlayerVO>>() : null;
}
