using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Creates the manager's next season goal and saves it.</summary>
public class CreateAndSaveManagerSeasonGoalSignal : Signal
{
}
