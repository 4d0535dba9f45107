using com.quorvane.larkspire.mvcs.scouting.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.config;

/// <summary>Signs a listed player.</summary>
public class BuyScoutingFieldPlayerSignal : Signal<FieldPlayerScoutingVO>
{
}
