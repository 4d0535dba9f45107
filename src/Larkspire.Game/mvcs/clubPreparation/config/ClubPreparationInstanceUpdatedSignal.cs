using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.config;

/// <summary>The own or another club's preparation instance changed (none when the backend holds none).</summary>
public class ClubPreparationInstanceUpdatedSignal : Signal<ClubPreparationInstanceVO?>
{
}
