using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;

/// <summary>Moves the search sliders to the query's choices; the tutorial sends it when its search step ends.</summary>
public class ResetFieldPlayerSearchQuerySignal : Signal<FieldPlayerQueryVO>
{
}
