/*
 * Keeps the home training tile in step with the match and training models. OnRegister hands the
 * view its training instances once and subscribes to two match signals, whose handlers ignore
 * their payload and go through SetViewHasNextMatch to read the lock interval and next match again.
 * OnRemove takes off the same two listeners, so a listener added in one method needs its
 * counterpart in the other.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.view;

/// <summary>Feeds the training tile its instances and, whenever the match list changes, the next match that closes it.</summary>
public class FieldPlayerTrainingPreviewMediator : Mediator
{
    [Inject]
    public FieldPlayerTrainingPreviewView view { get; set; } = null!;

    [Inject]
    public ITrainingInstanceModel trainingInstanceModel { get; set; } = null!;

    [Inject]
    public ITrainingModel trainingModel { get; set; } = null!;

    [Inject]
    public ITrainingSlotModel trainingSlotMode { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinsiehdMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        view.Data = trainingInstanceModel.GetAllTrainingInstances();
        trainingSlotMode.GetTrainingSlots();
        unfinsiehdMatchesUpdatedSignal.AddListener(OnUnfinishedMatchesUpdated);
        matchFinishedSignal.AddListener(OnMatchFinished);
        // The signals report later changes only, so the values that hold at registration are
        // pushed by hand.
        SetViewHasNextMatch();
    }

    public override void OnRemove()
    {
        unfinsiehdMatchesUpdatedSignal.RemoveListener(OnUnfinishedMatchesUpdated);
        matchFinishedSignal.RemoveListener(OnMatchFinished);
        base.OnRemove();
    }

    private void OnUnfinishedMatchesUpdated(List<MatchVO> matches) => SetViewHasNextMatch();

    private void OnMatchFinished(MatchVO match) => SetViewHasNextMatch();

    /// <summary>
    /// Both values are read afresh from the models on each call, so repeated signals do no harm and
    /// the order in which they arrive does not matter.
    /// </summary>
    private void SetViewHasNextMatch()
    {
        view.lockedInterval = trainingModel.LockedInterval;
        view.nextMatch = matchModel.GetNextMatch(clubModel.MyClub);
    }
}
