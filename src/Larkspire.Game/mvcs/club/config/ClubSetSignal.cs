using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.club.config;

/// <summary>A club business card announces the club it shows.</summary>
public class ClubSetSignal : Signal<ClubVO>
{
}
