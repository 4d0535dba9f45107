namespace com.quorvane.larkspire.mvcs.tutorial.model.api;

/// <summary>The player's tutorial position; its further members come with the tutorial feature.</summary>
public interface ITutorialModel
{
    /// <summary>The current tutorial sequence runs on the offline tutorial data.</summary>
    bool MockDataMode { get; }
}
