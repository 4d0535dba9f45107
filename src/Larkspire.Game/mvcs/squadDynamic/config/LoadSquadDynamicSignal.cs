using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squadDynamic.config;

/// <summary>Asks for a club's team chemistry.</summary>
public class LoadSquadDynamicSignal : Signal<ClubVO>
{
}
