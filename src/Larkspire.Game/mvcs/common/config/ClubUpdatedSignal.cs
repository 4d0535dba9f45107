using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>A club record changed.</summary>
public class ClubUpdatedSignal : Signal<ClubVO>
{
}
