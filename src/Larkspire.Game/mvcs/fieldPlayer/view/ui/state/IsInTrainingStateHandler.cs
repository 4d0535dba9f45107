/*
 * Reports a player as training only while his training is not marked finished and its end time is
 * still ahead of the game clock; no player means false.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

/// <summary>A player whose training has not ended yet.</summary>
public class IsInTrainingStateHandler : AbstractStateHandler
{
    public const string Key = "is_in_training";

    public override string LokyKey => Key;

    public override bool hasState(FieldPlayerVO? fieldPlayer) =>
        fieldPlayer?.trainingInstance is { isFinished: false } training && GameTimer.Now < training.endTime;
}
