using com.quorvane.larkspire.mvcs.tutorial.model.vo;

namespace com.quorvane.larkspire.mvcs.tutorial.service.api;

/// <summary>The backend's tutorial progress; its further members come with the tutorial feature.</summary>
public interface ITutorialService
{
    /// <summary>Starts the sequence on the backend and answers the player's new tutorial instance.</summary>
    void StartTutorialSequence(TutorialSequenceVO sequence, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>> onError);
}
