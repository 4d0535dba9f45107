using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The transfers screen shows a list of its own (given players or one club's squad) instead of the market.</summary>
public class CustomFieldPlayerListRecievedSignal : Signal<List<FieldPlayerVO>>
{
}
