using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>A candidate's stay is over; dispatched by his expiry timer.</summary>
public class RemoveYouthPlayerSignal : Signal<YouthPlayerVO>
{
}
