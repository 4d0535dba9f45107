namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>When a context tutorial was first seen, and in which app version.</summary>
public class ContextTutorialHistoryEntryVO
{
    public string? version;

    /// <summary>Unix ms; 0 when not known.</summary>
    public long firstSeen;
}
