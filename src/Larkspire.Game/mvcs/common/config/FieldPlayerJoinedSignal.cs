using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A player joined a club.</summary>
public class FieldPlayerJoinedSignal : Signal<FieldPlayerVO>
{
}
