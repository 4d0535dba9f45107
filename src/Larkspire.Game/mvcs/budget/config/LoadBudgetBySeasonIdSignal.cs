using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.config;

/// <summary>Loads the own budget of the season with this id.</summary>
public class LoadBudgetBySeasonIdSignal : Signal<ObjectId>
{
}
