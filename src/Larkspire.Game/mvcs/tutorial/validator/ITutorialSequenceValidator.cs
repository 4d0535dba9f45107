namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>
/// Checks whether a tutorial sequence can start: the callback gets no texts when it can, else a localised message
/// and, when the player may skip the sequence, a localised skip question.
/// </summary>
public interface ITutorialSequenceValidator
{
    void Validate(Action<string?, string?> callback);
}
