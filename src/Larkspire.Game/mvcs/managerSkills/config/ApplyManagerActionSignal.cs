using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.config;

/// <summary>Asks for a manager action on a target: a field player, a match or a club.</summary>
public class ApplyManagerActionSignal : Signal<ManagerActionType, BaseVO>
{
}
