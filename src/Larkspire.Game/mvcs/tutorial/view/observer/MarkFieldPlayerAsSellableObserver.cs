using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when any player is put on or taken off the transfer list.</summary>
public class MarkFieldPlayerAsSellableObserver : DefaultStepObserver<SetFieldPlayerTransferListStateSignal, FieldPlayerVO, bool, long>
{
}
