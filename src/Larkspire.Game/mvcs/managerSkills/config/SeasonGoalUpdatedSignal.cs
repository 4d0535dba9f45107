using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.config;

/// <summary>The current season goal was loaded or saved.</summary>
public class SeasonGoalUpdatedSignal : Signal<AbstractSeasonGoalVO>
{
}
