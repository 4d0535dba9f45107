using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when any player is taken out of a lineup or bench slot.</summary>
public class RemovedFieldPlayerFromLineupObserver : DefaultStepObserver<RemovePlayerFromSlotSignal, FieldPlayerVO>
{
}
