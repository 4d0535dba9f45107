using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A player left his club.</summary>
public class FieldPlayerRemovedFromClubSignal : Signal<FieldPlayerVO>
{
}
