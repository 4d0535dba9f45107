using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.service.api;

/// <summary>The tutorial's way to the backend: its configuration, the player's instance and the context help seen.</summary>
public interface ITutorialService
{
    /// <summary>The sequences of the configuration of <paramref name="version"/>.</summary>
    void LoadAllTutorials(int version, Action<List<TutorialSequenceVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError);

    /// <summary>The player's instance; none when the backend keeps no tutorial for the player.</summary>
    void LoadTutorialInstance(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError);

    /// <summary>Tells the backend of a finished (or skipped) step; it answers the whole new instance.</summary>
    void FinishTutoralStep(TutorialStepVO? step, TutorialVO? tutorial, TutorialSequenceVO? sequence, bool skip, Action<TutorialInstanceVO> onSuccess,
        Action<IReadOnlyDictionary<string, object?>>? onError);

    /// <summary>
    /// Sends the last step-finish request again, the same request with its request id: a backend that applied it
    /// answers from its reply archive instead of refusing it as a repeat.
    /// </summary>
    void ResendFinishTutorialStep(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError);

    /// <summary>Starts the sequence on the backend and answers the player's new tutorial instance.</summary>
    void StartTutorialSequence(TutorialSequenceVO sequence, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>> onError);

    /// <summary>Puts the player back into the tutorial on the strength of a letter.</summary>
    void ResetMyTutorialInstance(LetterVO letter, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError);

    void LoadContextTutorials(int version, Action<List<ContextTutorialVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError);

    void LoadContextTutorialHistory(Action<Dictionary<string, ContextTutorialHistoryEntryVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError);

    /// <summary>Records a context tutorial as seen; answers the entry made on the device.</summary>
    void TrackContextTutorialSeen(ContextTutorialVO tutorial, Action<ContextTutorialHistoryEntryVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError);
}
