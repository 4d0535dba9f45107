namespace com.quorvane.larkspire.util.ProgressProvider;

/// <summary>The progress of a command sequence, with the progress of the running command's own job beside it.</summary>
public interface ICommandSequenceProgressProvider : IProgressProvider
{
    /// <summary>Tells the provider which command begins now.</summary>
    void Start(object command);

    IProgressProvider? NestedProgress { get; set; }
}
