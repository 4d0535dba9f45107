using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.squad.config;

/// <summary>The manager confirmed that the player leaves the own club.</summary>
public class FieldPlayerReleaseSignal : Signal<FieldPlayerVO>
{
}
