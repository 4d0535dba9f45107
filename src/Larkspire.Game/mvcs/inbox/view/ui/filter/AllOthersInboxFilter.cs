using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.filter;

/// <summary>Keeps the letters that no other filter on screen keeps; every all-others filter is left out of the claim.</summary>
public class AllOthersInboxFilter : AbstractInboxFilter
{
    private AbstractInboxFilter[]? found;
    private int foundInFrame = -1;

    public override List<LetterVO> Filter(List<LetterVO> inbox)
    {
        var result = new List<LetterVO>();
        if (inbox is null)
        {
            return result;
        }

        var filters = FiltersOnScreen();
        if (filters is not { Length: > 0 })
        {
            return result;
        }

        var claimed = new HashSet<LetterVO>(ReferenceEqualityComparer.Instance);
        foreach (var filter in filters)
        {
            if (!Exists(filter) || filter.GetType() == GetType())
            {
                continue;
            }

            try
            {
                claimed.UnionWith(filter.Filter(inbox));
            }
            catch (Exception e)
            {
                GameLog.Warning("An inbox filter failed and claims no letters: " + e.Message);
            }
        }

        result.AddRange(inbox.Where(letter => !claimed.Contains(letter)));
        return result;
    }

    // The scene is asked once a frame: a redraw asks for the rows and for every tab's count.
    private AbstractInboxFilter[] FiltersOnScreen()
    {
        var frame = EngineTime.FrameCount;
        if (found is null || foundInFrame != frame)
        {
            found = EngineObject.FindObjectsOfType<AbstractInboxFilter>();
            foundInFrame = frame;
        }

        return found;
    }
}
