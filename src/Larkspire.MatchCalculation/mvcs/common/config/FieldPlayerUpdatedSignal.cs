using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A player record changed.</summary>
public class FieldPlayerUpdatedSignal : Signal<FieldPlayerVO>
{
}
