using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>A perk's application ended; dispatched by its end timer.</summary>
public class UnApplyPerkSignal : Signal<AcademyPerkVO>
{
}
