using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;

/// <summary>The players a search found.</summary>
public class SearchResultAvailableSignal : Signal<List<FieldPlayerVO>>
{
}
