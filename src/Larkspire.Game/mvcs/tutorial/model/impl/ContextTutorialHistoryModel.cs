/*
 * Keeps the seen context tutorials in one map keyed by the text of their id, which lookup and
 * insertion both derive with ToString.
 */
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.impl;

/// <summary>The context tutorials the player has seen; an entry added again replaces the earlier one.</summary>
public class ContextTutorialHistoryModel : IContextTutorialHistoryModel
{
    public Dictionary<string, ContextTutorialHistoryEntryVO>? Data { get; set; }

    /// <summary>
    /// False while Data is null, and for a null tutorial or one without an id.
    /// </summary>
    public bool WasSeen(ContextTutorialVO? tutorial) => tutorial?.id is { } id && Data?.ContainsKey(id.ToString()) == true;

    public void Add(ContextTutorialVO tutorial, ContextTutorialHistoryEntryVO entry)
    {
        ArgumentNullException.ThrowIfNull(tutorial);
        ArgumentNullException.ThrowIfNull(entry);
        // An add before any history is set creates the map.
        Data ??= [];
        Data[tutorial.id?.ToString() ?? ""] = entry;
    }
}
