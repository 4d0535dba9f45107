using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The transfer list changed; carries the whole current list.</summary>
public class TransfersUpdatedSignal : Signal<List<FieldPlayerVO>>
{
}
