/*
 * Scrolls the preparation list to the entry with a given selection id. MoveToId rebuilds the
 * id-to-index map on each call, because the list's elements can change between calls, and then
 * centres on the element found.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.clubPreparation.util;

/// <summary>Centres the preparation list on the entry of an ability, for a scene control or a tutorial step.</summary>
public class SelectTacticItemOnClick : SelectListElementOnClick
{
    public readonly Dictionary<string, int> listMapping = [];

    public void RebuildListMapping()
    {
        InitListElements();
        listMapping.Clear();
        for (var i = 0; i < languageListElements.Length; i++)
        {
            // Elements without a renderer or id are skipped but keep their index: for "a", none,
            // "b" the map is a=0, b=2. With a repeated id the last one wins.
            if (languageListElements[i].SceneObject.GetComponent<ClubPreparationRenderer>()?.selectionId is { } id)
            {
                listMapping[id] = i;
            }
        }
    }

    public void MoveToId(string id)
    {
        if (languageListElements.Length == 0)
        {
            return;
        }
        RebuildListMapping();
        if (!listMapping.TryGetValue(id, out var index))
        {
            return;
        }
        // A failure while centring is only logged, so it does not break the click or tutorial step
        // that asked for it.
        try
        {
            centerOnChild?.CenterOn(languageListElements[index]);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Warning("somethin wrong in team tactic select: " + e.StackTrace);
        }
    }
}
