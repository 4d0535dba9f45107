using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>Applies a perk to a candidate.</summary>
public class ApplyPerkSignal : Signal<ClubVO, YouthPlayerVO, AcademyPerkVO>
{
}
