using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Loads the club of the given id.</summary>
public class LoadClubSignal : Signal<ObjectId>
{
}
