using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A player of the own club was sold.</summary>
public class FieldPlayerSoldSignal : Signal<FieldPlayerVO>
{
}
