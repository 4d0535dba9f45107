using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;

/// <summary>A search of the transfer market with this query.</summary>
public class SearchForFieldPlayersSignal : Signal<FieldPlayerQueryVO>
{
}
