using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>Rolls a new perk set for the coins the screen shows.</summary>
public class RollPerksSignal : Signal<ClubVO, int>
{
}
