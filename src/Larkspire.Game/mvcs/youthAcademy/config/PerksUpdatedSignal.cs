using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>The perk set changed; carries the perks.</summary>
public class PerksUpdatedSignal : Signal<List<AcademyPerkVO>>
{
}
