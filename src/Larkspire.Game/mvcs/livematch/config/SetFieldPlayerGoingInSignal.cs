using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.config;

/// <summary>The bench player chosen to come on.</summary>
public class SetFieldPlayerGoingInSignal : Signal<FieldPlayerVO>
{
}
