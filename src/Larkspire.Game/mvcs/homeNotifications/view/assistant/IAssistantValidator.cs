namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>One hint of the home assistant: whether it applies, what a tap does and its text.</summary>
public interface IAssistantValidator
{
    /// <summary>The hint applies now; may update the validator's own state.</summary>
    bool IsValid();

    void React();

    string Message { get; }

    /// <summary>Game-clock ms; the hint is offered only while this lies before now.</summary>
    long NextCheckTimestamp { get; set; }
}
