using com.quorvane.larkspire.mvcs.squadDynamic.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.config;

/// <summary>A club's team chemistry was loaded, computed or invalidated.</summary>
public class SquadDynamicsUpdatedSignal : Signal<SquadDynamicVO>
{
}
