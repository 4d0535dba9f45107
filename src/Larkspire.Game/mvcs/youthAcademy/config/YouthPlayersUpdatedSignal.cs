using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>The academy's young players changed; carries all of them.</summary>
public class YouthPlayersUpdatedSignal : Signal<List<YouthPlayerVO>>
{
}
