using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>Buys the set's premium perk for the coins the screen shows.</summary>
public class BuyPremiumPerkSignal : Signal<ClubVO, int, AcademyPerkVO>
{
}
