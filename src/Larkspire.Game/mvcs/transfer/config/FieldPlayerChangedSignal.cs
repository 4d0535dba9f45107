using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>The player the detail screen is about has been set.</summary>
public class FieldPlayerChangedSignal : Signal<FieldPlayerVO>
{
}
