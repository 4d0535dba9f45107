using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Finishes its step when any player is marked sellable or not.</summary>
public class MarkFieldPlayerAsUnSellableObserver : DefaultStepObserver<SetFieldPlayerSellableStateSignal, FieldPlayerVO, bool>
{
}
