using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.config;

/// <summary>Loads the manager's season goals; the game scene asks once it starts, with the season and league loaded.</summary>
public class LoadManagerSeasonGoalsSignal : Signal
{
}
