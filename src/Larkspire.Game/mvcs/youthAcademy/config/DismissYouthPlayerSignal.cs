using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>Sends a candidate away.</summary>
public class DismissYouthPlayerSignal : Signal<YouthPlayerVO>
{
}
