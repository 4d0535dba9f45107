namespace com.quorvane.larkspire.mvcs.tutorial.model.vo;

/// <summary>The observer that finishes a step, by the class name it is bound under, and its options.</summary>
public class TutorialObserverConfigurationVO
{
    public string? observerName;

    /// <summary>Nested objects are nested maps.</summary>
    public Dictionary<string, object?> configuration = [];
}
