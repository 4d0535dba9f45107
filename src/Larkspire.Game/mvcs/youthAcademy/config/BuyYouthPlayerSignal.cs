using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.config;

/// <summary>Signs a candidate into the own squad.</summary>
public class BuyYouthPlayerSignal : Signal<ClubVO, YouthPlayerVO>
{
}
