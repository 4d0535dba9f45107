using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.model.api;

/// <summary>Which context tutorials the player has seen, by id.</summary>
public interface IContextTutorialHistoryModel
{
    /// <summary>None before the history is loaded.</summary>
    Dictionary<string, ContextTutorialHistoryEntryVO>? Data { get; set; }

    bool WasSeen(ContextTutorialVO? tutorial);

    void Add(ContextTutorialVO tutorial, ContextTutorialHistoryEntryVO entry);
}
