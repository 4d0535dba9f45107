/*
 * Answers tutorial calls without a backend by running onSuccess before the method returns; onError
 * is never called. Callers must therefore have their own state ready before they call. Nothing is
 * remembered between calls, so finishing, starting or resetting has no effect on later answers.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.util;
using Application = Larkspire.Engine.Application;

namespace com.quorvane.larkspire.mvcs.tutorial.service.impl.mock;

/// <summary>The offline tutorial: no configuration, and every instance finished without a sequence. All answers come at once.</summary>
public class MockTutorialService : ITutorialService
{
    public void LoadAllTutorials(int version, Action<List<TutorialSequenceVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => onSuccess([]);

    public void LoadTutorialInstance(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => onSuccess(Finished());

    public void FinishTutoralStep(TutorialStepVO? step, TutorialVO? tutorial, TutorialSequenceVO? sequence, bool skip, Action<TutorialInstanceVO> onSuccess,
        Action<IReadOnlyDictionary<string, object?>>? onError) => onSuccess(Finished());

    /// <summary>
    /// Needs no earlier finish, unlike the backend service, which throws without one: there is no
    /// stored request to look for.
    /// </summary>
    public void ResendFinishTutorialStep(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => onSuccess(Finished());

    public void StartTutorialSequence(TutorialSequenceVO sequence, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>> onError) =>
        onSuccess(Finished());

    public void ResetMyTutorialInstance(LetterVO letter, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) =>
        onSuccess(Finished());

    public void LoadContextTutorials(int version, Action<List<ContextTutorialVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => onSuccess([]);

    // Offline there is no history: nothing was seen before this run.
    public void LoadContextTutorialHistory(Action<Dictionary<string, ContextTutorialHistoryEntryVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) =>
        onSuccess([]);

    /// <summary>
    /// The entry is stamped with the current time and version but not stored, so
    /// LoadContextTutorialHistory stays empty afterwards. The tutorial argument is not read.
    /// </summary>
    public void TrackContextTutorialSeen(ContextTutorialVO tutorial, Action<ContextTutorialHistoryEntryVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) =>
        onSuccess(new ContextTutorialHistoryEntryVO { firstSeen = GameTimer.Now, version = Application.Version });

    /// <summary>
    /// Makes a new object for each call, so a caller that changes its instance does not alter the
    /// next answer. Members other than isFinished keep their defaults.
    /// </summary>
    private static TutorialInstanceVO Finished() => new() { isFinished = true };
}
