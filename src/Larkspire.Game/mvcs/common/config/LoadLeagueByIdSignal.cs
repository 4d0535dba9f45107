using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Load the league of this id into the league model, without making it current.</summary>
public class LoadLeagueByIdSignal : Signal<ObjectId>
{
}
