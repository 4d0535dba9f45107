using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>The perk set ended; dispatched by its reload timer.</summary>
public class ReloadPerksSignal : Signal<List<AcademyPerkVO>>
{
}
