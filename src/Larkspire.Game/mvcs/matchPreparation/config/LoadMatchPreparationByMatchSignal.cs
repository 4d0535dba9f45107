using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.matchPreparation.config;

/// <summary>Loads the analyst's preparation of one match, by the match's id.</summary>
public class LoadMatchPreparationByMatchSignal : Signal<ObjectId>
{
}
